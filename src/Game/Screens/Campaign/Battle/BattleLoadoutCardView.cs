using System.Globalization;
using LastBasement.Engine;
using LastBasement.Engine.Async;
using LastBasement.Engine.UI;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;
using R3;

namespace LastBasement.Game.Screens.Campaign.Battle;

/// <summary>
/// A loadout's card in the battle: the icon, dimmed while the insanity cannot pay for it, and a grey mask filling
/// away with a countdown while it recovers. The aimed strike fires on a press and a release instead of a click.
/// </summary>
public sealed class BattleLoadoutCardView : BattleCardView<BattleLoadoutCardViewState>
{
    public SceneObject cooldownMask = null!;
    public Image greyMask = null!;
    public Image potraitCooldownMask = null!;
    public SceneObject energyLackingMask = null!;
    public Image potraitEnergyLackingMask = null!;

    private BattleLoadoutCardViewState? _state;

    /// <summary>Whether a touch now is taken: shown, tappable and not recovering.</summary>
    public bool IsReady => _state is not null && SceneObject.ActiveInHierarchy && button.IsInteractable && !IsOnCooldown;

    /// <summary>A click on the card, as the player's would be.</summary>
    public void Tap() => _state?.InvokeUnitCardClicked();

    /// <summary>A press on the card, held until <see cref="Release"/>.</summary>
    public void Press() => _state?.InvokeUnitCardPointerDown();

    public void Release() => _state?.InvokeUnitCardPointerUp();

    public async Task ApplyCooldownMask(float time, int cost)
    {
        if (BattleResourceManager.Instance.insanity < cost)
        {
            return;
        }
        GO.SetActive(cooldownMask, true);
        GO.SetActive(greyMask.SceneObject, true);
        if (!await RecoverFor(time, potraitCooldownMask))
        {
            return;
        }
        GO.SetActive(cooldownMask, false);
        GO.SetActive(greyMask.SceneObject, false);
        SetLackImages(IsLackingEnergy);
    }

    protected override async Task Initialize(BattleLoadoutCardViewState viewState)
    {
        if (!ShowLabels(viewState.IsDisabled.Value, viewState.Cost.Value, viewState.Level.Value))
        {
            return;
        }
        if (viewState.PotraitResourceKey.Value is { } key)
        {
            await AssetLoadUtility.ExceptionHandledLoad(potrait, key);
            potraitCooldownMask.Sprite = potrait.Sprite;
            greyMask.Sprite = potrait.Sprite;
            potraitEnergyLackingMask.Sprite = potrait.Sprite;
        }
        if (viewState.IsLocked.Value)
        {
            GO.SetActive(greyMask.SceneObject, true);
            button.Interactable = false;
            return;
        }
        button.SetOnClickDestination(viewState.InvokeUnitCardClicked);
        button.PointerDowns.Subscribe(viewState, static (_, s) => s.InvokeUnitCardPointerDown()).AddTo(SceneObject);
        button.PointerUps.Subscribe(viewState, static (_, s) => s.InvokeUnitCardPointerUp()).AddTo(SceneObject);
        _state = viewState;
    }

    protected override void LateUpdate()
    {
        if (_state is null || !BattleResourceManager.TryGetInstance(out var resources))
        {
            return;
        }
        IsLackingEnergy = resources.insanity < _state.Cost.Value;
        SetLackImages(IsLackingEnergy && !IsOnCooldown);
    }

    private void SetLackImages(bool on)
    {
        GO.SetActive(energyLackingMask, on);
        GO.SetActive(potraitEnergyLackingMask.SceneObject, on);
    }
}
