using System.Globalization;
using LastBasement.Engine;
using LastBasement.Engine.Async;
using LastBasement.Engine.Platform;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Cards;
using R3;

namespace LastBasement.Game.Screens.Campaign.Battle;

/// <summary>
/// A survivor's card in the battle: its looks by rarity, awakening and rank, a dark mask while the energy cannot pay
/// for it, a filling mask with a countdown while it recovers from a deployment, and now and then a speech bubble.
/// </summary>
public sealed class UnitCardView : BattleCardView<UnitCardViewState>
{
    public const float BubbleEnergy = 40f;
    public static readonly IReadOnlyList<string> DialogKeys = ["battle_dialog_unit_1", "battle_dialog_unit_2", "battle_dialog_unit_3"];
    private const int BubbleHoldMilliseconds = 3000;

    public Image roleIcon = null!;
    public Image rarityBack = null!;
    public Image rarityFrame = null!;
    public Image awakenBack = null!;
    public Image awakenDecor = null!;
    public Image rankBadge = null!;
    public Image cooldownMask = null!;
    public SceneObject? energyLackingMask;
    public Image? dialogBox;
    public Text? dialogText;
    public List<Sprite> rarityBackSprites = [];
    public List<Sprite> rarityFrameSprites = [];
    public List<Sprite> awakenBackSprites = [];
    public List<Sprite> awakenDecorSprites = [];
    public List<Sprite> rankBadgeSprites = [];
    public float appearSpeed = 5f;
    public float fadeSpeed = 1f;

    private UnitCardViewState? _state;
    private bool _isPlayingAnim;
    private float _alpha;

    public bool IsPlayingAnim => _isPlayingAnim;

    /// <summary>
    /// Covers the card for <paramref name="time"/> seconds of game time when the energy pays <paramref name="cost"/>,
    /// counting the whole seconds left; the card takes taps again at the end.
    /// </summary>
    public async Task ApplyCooldownMask(float time, int cost)
    {
        if (BattleResourceManager.Instance.energy < cost)
        {
            return;
        }
        SetLackMask(false);
        GO.SetActive(cooldownMask.SceneObject, true);
        if (!await RecoverFor(time, cooldownMask))
        {
            return;
        }
        cooldownMask.FillAmount = 0f;
        GO.SetActive(cooldownMask.SceneObject, false);
        SetLackMask(IsLackingEnergy);
    }

    /// <summary>Whether a tap now would deploy: shown, tappable, paid for and not recovering.</summary>
    public bool IsReady => _state is not null && SceneObject.ActiveInHierarchy && button.IsInteractable && !IsOnCooldown && !IsLackingEnergy;

    /// <summary>A tap on the card, as the player's would be, when it is ready.</summary>
    public bool TryTap()
    {
        if (!IsReady)
        {
            return false;
        }
        _state!.InvokeUnitCardClicked();
        return true;
    }

    /// <summary>Draws the next bubble turn; true when it is this card's.</summary>
    public static bool CheckingShowingCondition(int order)
    {
        var status = RuntimeData.Instance!.BattleDialogBoxStatus;
        status.RandomPick();
        return order == status.currentOrder;
    }

    protected override async Task Initialize(UnitCardViewState viewState)
    {
        if (!ShowLabels(viewState.IsDisabled.Value, viewState.Cost.Value, viewState.Level.Value))
        {
            return;
        }
        if (viewState.RoleIconResourceKey.Value is { } role)
        {
            await AssetLoadUtility.ExceptionHandledLoad(roleIcon, role);
        }
        if (viewState.PotraitResourceKey.Value is { } portrait)
        {
            await AssetLoadUtility.ExceptionHandledLoad(potrait, portrait);
            rarityBack.Sprite = rarityBackSprites[CardTier.Clamp(CardTier.Of(viewState.Rarity.Value), rarityBackSprites.Count, "rarity")];
            rarityFrame.Sprite = rarityFrameSprites[CardTier.Clamp(CardTier.Of(viewState.Rarity.Value), rarityFrameSprites.Count, "rarity")];
            awakenBack.Sprite = awakenBackSprites[CardTier.Clamp(viewState.Awaken.Value, awakenBackSprites.Count, "awaken step")];
            awakenDecor.Sprite = awakenDecorSprites[CardTier.Clamp(viewState.Awaken.Value, awakenDecorSprites.Count, "awaken step")];
            rankBadge.Sprite = rankBadgeSprites[CardTier.Clamp(viewState.Rank.Value - 1, rankBadgeSprites.Count, "rank")];
        }
        if (dialogBox is not null)
        {
            GO.SetActive(dialogBox.SceneObject, false);
        }
        button.SetOnClickDestination(viewState.InvokeUnitCardClicked);
        _state = viewState;
    }

    // Late, so the energy read is the one the battle left this frame.
    protected override void LateUpdate()
    {
        if (_state is null || !BattleResourceManager.TryGetInstance(out var resources))
        {
            return;
        }
        var energy = resources.energy;
        IsLackingEnergy = energy < _state.Cost.Value;
        if (energyLackingMask is not null)
        {
            SetLackMask(IsLackingEnergy && !IsOnCooldown);
        }
        if (dialogBox is not null && dialogText is not null && energy > BubbleEnergy && !_isPlayingAnim
            && CheckingShowingCondition(_state.DialogShowOrder.Value))
        {
            dialogText.Value = ApplyRandomDialog();
            _isPlayingAnim = true;
            GO.SetActive(dialogBox.SceneObject, true);
            PopupDialogBox().FireAndForget();
        }
    }

    private static string ApplyRandomDialog() => Constant.Localized.KeyToLog(DialogKeys[Rng.Range(0, DialogKeys.Count)]);

    private async Task PopupDialogBox()
    {
        var box = dialogBox!;
        var text = dialogText!;
        try
        {
            _alpha = 0f;
            while (_alpha < 1f)
            {
                _alpha = Math.Min(1f, _alpha + appearSpeed * Time.DeltaTime);
                box.Alpha = _alpha;
                text.Alpha = _alpha;
                await Frames.NextFrame();
                if (IsDestroyed)
                {
                    return;
                }
            }
            await Frames.Delay(BubbleHoldMilliseconds);
            while (!IsDestroyed && _alpha > 0f)
            {
                _alpha = Math.Max(0f, _alpha - fadeSpeed * Time.DeltaTime);
                box.Alpha = _alpha;
                text.Alpha = _alpha;
                await Frames.NextFrame();
            }
            if (!IsDestroyed)
            {
                _isPlayingAnim = false;
                GO.SetActive(box.SceneObject, false);
            }
        }
        finally
        {
            // A bubble cut off with its card still hands the turn on.
            RuntimeData.Instance?.BattleDialogBoxStatus.CompleteShowing();
        }
    }

    private void SetLackMask(bool on)
    {
        if (energyLackingMask is not null)
        {
            GO.SetActive(energyLackingMask, on);
        }
    }
}
