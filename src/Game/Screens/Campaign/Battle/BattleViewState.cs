/*
 * Carries the battle page's data and clicks between its view and whoever listens. The view calls
 * the invoke methods, which push into private subjects exposed only as observables, and it reads
 * the forced insanity and the card states. Disposing the state disposes everything it holds, cards
 * included.
 */
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets.Buttons;
using R3;

namespace LastBasement.Game.Screens.Campaign.Battle;

/// <summary>The battle page: its cards, its buttons, and the insanity a tutorial starts the battle with.</summary>
public sealed class BattleViewState : AppViewState, IBattleState
{
    private readonly Subject<Unit> _onSettingButtonClickedSubject = new();
    private readonly Subject<Unit> _onEnergyAdsButtonClickedSubject = new();
    /// <summary>
    /// Starts at 0, which the view reads as nothing to force; it has to be set before the view
    /// handles the level start, because the view reads it once.
    /// </summary>
    private readonly ReactiveProperty<int> _forceInsanity = new(0);

    public Observable<Unit> OnSettingButtonClicked => _onSettingButtonClickedSubject;

    public Observable<Unit> OnEnergyAdsButtonClicked => _onEnergyAdsButtonClickedSubject;

    public ReactiveProperty<int> ForceInsanity => _forceInsanity;

    public CommonButtonViewState SettingButton { get; } = new();

    public CommonButtonViewState EnergyAdsButton { get; } = new();

    public CommonButtonViewState ZompediaButton { get; } = new();

    public CommonButtonViewState VictoryButton { get; } = new();

    public CommonButtonViewState DefeatedButton { get; } = new();

    public List<UnitCardViewState> UnitCards { get; } = [];

    public List<BattleLoadoutCardViewState> BattleLoadoutCards { get; } = [];

    public void InvokeSettingButtonClicked() => _onSettingButtonClickedSubject.OnNext(Unit.Default);

    public void InvokeEnergyButtonClicked() => _onEnergyAdsButtonClickedSubject.OnNext(Unit.Default);

    protected override void DisposeInternal()
    {
        _forceInsanity.Dispose();
        SettingButton.Dispose();
        EnergyAdsButton.Dispose();
        ZompediaButton.Dispose();
        VictoryButton.Dispose();
        DefeatedButton.Dispose();
        // Cards added to either list belong to this state and end with it, so they shouldn't be
        // shared with anything that lives longer.
        UnitCards.ForEach(card => card.Dispose());
        BattleLoadoutCards.ForEach(card => card.Dispose());
        _onSettingButtonClickedSubject.Dispose();
        _onEnergyAdsButtonClickedSubject.Dispose();
    }
}
