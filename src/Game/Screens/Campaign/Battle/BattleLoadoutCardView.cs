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
public sealed class BattleLoadoutCardView : AppView<BattleLoadoutCardViewState>
{
    public Text cost = null!;
    public Text level = null!;
    public Image potrait = null!;
    public SceneObject cooldownMask = null!;
    public Image greyMask = null!;
    public Image potraitCooldownMask = null!;
    public Text cooldownTime = null!;
    public SceneObject energyLackingMask = null!;
    public Image potraitEnergyLackingMask = null!;
    public Button button = null!;

    private BattleLoadoutCardViewState? _state;
    private bool _isLackingEnergy;
    private bool _isOnCooldown;

    public bool IsOnCooldown => _isOnCooldown;

    public bool IsLackingEnergy => _isLackingEnergy;

    public async Task ApplyCooldownMask(float time, int cost)
    {
        if (BattleResourceManager.Instance.insanity < cost)
        {
            return;
        }
        GO.SetActive(cooldownMask, true);
        GO.SetActive(greyMask.SceneObject, true);
        _isOnCooldown = true;
        button.Interactable = false;
        potrait.Alpha = 1f;
        var elapsed = 0f;
        while (elapsed < time)
        {
            potraitCooldownMask.FillAmount = 1f - elapsed / time;
            cooldownTime.Value = ((int)MathF.Ceiling(time - elapsed)).ToString(CultureInfo.InvariantCulture);
            await Frames.NextFrame();
            if (IsDestroyed)
            {
                return;
            }
            elapsed += Time.DeltaTime;
        }
        button.Interactable = true;
        potrait.Alpha = 1f;
        GO.SetActive(cooldownMask, false);
        GO.SetActive(greyMask.SceneObject, false);
        SetLackImages(_isLackingEnergy);
        _isOnCooldown = false;
    }

    protected override async Task Initialize(BattleLoadoutCardViewState viewState)
    {
        if (viewState.IsDisabled.Value)
        {
            SceneObject.SetActive(false);
            return;
        }
        cost.Value = viewState.Cost.Value.ToString(CultureInfo.InvariantCulture);
        level.Value = string.Format(CultureInfo.InvariantCulture, "Lv.{0}", viewState.Level.Value);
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
        _isLackingEnergy = resources.insanity < _state.Cost.Value;
        SetLackImages(_isLackingEnergy && !_isOnCooldown);
    }

    private void SetLackImages(bool on)
    {
        GO.SetActive(energyLackingMask, on);
        GO.SetActive(potraitEnergyLackingMask.SceneObject, on);
    }
}
