/*
 * Carries one card's data and input between BattlePagePresenter and BattleLoadoutCardView. The
 * presenter writes the reactive properties; the view reads them when it is initialized and does
 * not subscribe, so a later write redraws no label, though its LateUpdate keeps comparing the
 * insanity with the current Cost. Clicks, presses and releases go the other way through the
 * subjects.
 */
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Campaign.Battle;

/// <summary>One loadout slot's card: its insanity cost, level and icon, and the player's click, press and release.</summary>
public sealed class BattleLoadoutCardViewState : AppViewState, IBattleLoadoutCardState
{
    private readonly ReactiveProperty<int> _cost = new();
    private readonly ReactiveProperty<int> _level = new();
    private readonly ReactiveProperty<string?> _potraitResourceKey = new();
    private readonly ReactiveProperty<bool> _isDisabled = new();
    private readonly ReactiveProperty<bool> _isLocked = new();
    /// <summary>
    /// A subject replays nothing: a click sent before the presenter subscribes is lost.
    /// </summary>
    private readonly Subject<Unit> _onBattleLoadoutCardClickedSubject = new();
    private readonly Subject<Unit> _onBattleLoadoutCardPointerDownSubject = new();
    private readonly Subject<Unit> _onBattleLoadoutCardPointerUpSubject = new();

    public ReactiveProperty<int> Cost => _cost;

    public ReactiveProperty<int> Level => _level;

    public ReactiveProperty<string?> PotraitResourceKey => _potraitResourceKey;

    public ReactiveProperty<bool> IsDisabled => _isDisabled;

    /// <summary>Shown under its grey mask and not tappable: the battle has no loadout slots to fire it through.</summary>
    public ReactiveProperty<bool> IsLocked => _isLocked;

    public Observable<Unit> OnBattleLoadoutCardClicked => _onBattleLoadoutCardClickedSubject;

    public Observable<Unit> OnBattleLoadoutCardPointerDownSubject => _onBattleLoadoutCardPointerDownSubject;

    public Observable<Unit> OnBattleLoadoutCardPointerUpSubject => _onBattleLoadoutCardPointerUpSubject;

    public void InvokeUnitCardClicked() => _onBattleLoadoutCardClickedSubject.OnNext(Unit.Default);

    /// <summary>
    /// The view sends presses and releases for any unlocked loadout, but the presenter subscribes
    /// to them only for main id 0.
    /// </summary>
    public void InvokeUnitCardPointerDown() => _onBattleLoadoutCardPointerDownSubject.OnNext(Unit.Default);

    public void InvokeUnitCardPointerUp() => _onBattleLoadoutCardPointerUpSubject.OnNext(Unit.Default);

    /// <summary>
    /// In R3, disposing a subject or reactive property also completes it, so remaining subscribers
    /// are told of the end.
    /// </summary>
    protected override void DisposeInternal()
    {
        _cost.Dispose();
        _level.Dispose();
        _potraitResourceKey.Dispose();
        _isDisabled.Dispose();
        _isLocked.Dispose();
        _onBattleLoadoutCardClickedSubject.Dispose();
        _onBattleLoadoutCardPointerDownSubject.Dispose();
        _onBattleLoadoutCardPointerUpSubject.Dispose();
    }
}
