/*
 * Holds one card's values as R3 reactive properties and carries its taps out through a subject.
 * UnitCardView takes the looks once, in Initialize, but reads Cost and DialogShowOrder again each
 * LateUpdate, so later changes to those two reach the energy mask and the bubble turn.
 */
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Campaign.Battle;

/// <summary>One formation slot's card: its cost, level, looks, whether it shows, and which bubble turn is its own.</summary>
public sealed class UnitCardViewState : AppViewState, IUnitCardState
{
    private readonly ReactiveProperty<int> _cost = new();
    private readonly ReactiveProperty<int> _level = new();
    private readonly ReactiveProperty<int> _rarity = new();
    private readonly ReactiveProperty<int> _awaken = new();
    /// <summary>
    /// Counts from 1: the view picks badge sprite Rank - 1, so rank 3 asks for index 2.
    /// </summary>
    private readonly ReactiveProperty<int> _rank = new();
    private readonly ReactiveProperty<string?> _roleIconResourceKey = new();
    private readonly ReactiveProperty<string?> _potraitResourceKey = new();
    private readonly ReactiveProperty<bool> _isDisabled = new(false);
    private readonly ReactiveProperty<int> _dialogShowOrder = new();
    private readonly Subject<Unit> _onUnitCardClickedSubject = new();

    public ReactiveProperty<int> Cost => _cost;

    public ReactiveProperty<int> Level => _level;

    public ReactiveProperty<int> Rarity => _rarity;

    public ReactiveProperty<int> Awaken => _awaken;

    public ReactiveProperty<int> Rank => _rank;

    public ReactiveProperty<string?> RoleIconResourceKey => _roleIconResourceKey;

    public ReactiveProperty<string?> PotraitResourceKey => _potraitResourceKey;

    public ReactiveProperty<bool> IsDisabled => _isDisabled;

    public ReactiveProperty<int> DialogShowOrder => _dialogShowOrder;

    public Observable<Unit> OnUnitCardClicked => _onUnitCardClickedSubject;

    /// <summary>
    /// Checks neither energy nor cooldown: TryTap tests IsReady before it calls this, while the
    /// button's click comes here directly.
    /// </summary>
    public void InvokeUnitCardClicked() => _onUnitCardClickedSubject.OnNext(Unit.Default);

    /// <summary>
    /// Disposing an R3 property or subject also completes it, which ends its subscriptions.
    /// </summary>
    protected override void DisposeInternal()
    {
        _cost.Dispose();
        _level.Dispose();
        _rarity.Dispose();
        _awaken.Dispose();
        _rank.Dispose();
        _roleIconResourceKey.Dispose();
        _potraitResourceKey.Dispose();
        _isDisabled.Dispose();
        _dialogShowOrder.Dispose();
        _onUnitCardClickedSubject.Dispose();
    }
}
