/*
 * Carries the battle's outcome to the result view and the player's clicks back out. The view calls
 * the Invoke methods, which push into private subjects, and listeners subscribe to the matching
 * observables. It owns its reward slots and the feature card's state and disposes them with
 * itself.
 */
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets.Items;
using R3;

namespace LastBasement.Game.Screens.Campaign.BattleResult;

/// <summary>What the result shows: the outcome, the difficulty, the stage, the five reward slots and a new feature.</summary>
public sealed class BattleResultModalViewState : AppViewState, IBattleResultModalState
{
    private readonly Subject<Unit> _returnButtonClicked = new();
    private readonly Subject<Unit> _continueButtonClicked = new();
    private readonly Subject<Unit> _adsButtonClicked = new();

    public Observable<Unit> ReturnButtonClicked => _returnButtonClicked;

    public Observable<Unit> ContinueButtonClicked => _continueButtonClicked;

    public Observable<Unit> AdsButtonClicked => _adsButtonClicked;

    public ReactiveProperty<bool> IsVictory { get; } = new();

    public ReactiveProperty<int> Difficulty { get; } = new();

    /// <summary>
    /// Left at its default of false, the view shows the ads button.
    /// </summary>
    public ReactiveProperty<bool> FirstClear { get; } = new();

    /// <summary>
    /// The view reads this once while initialising, so a later change does not reach the button.
    /// </summary>
    public ReactiveProperty<string?> ContinueButtonText { get; } = new();

    public ReactiveProperty<string?> StageProgress { get; } = new();

    public List<ItemRewardViewState> ItemRewardViewStates { get; } = [];

    public FeatureIntroTabViewState IntroTabViewState { get; } = new();

    public void InvokeReturnButtonClicked() => _returnButtonClicked.OnNext(Unit.Default);

    public void InvokeContinueButtonClicked() => _continueButtonClicked.OnNext(Unit.Default);

    public void InvokeAdsButtonClicked() => _adsButtonClicked.OnNext(Unit.Default);

    protected override void DisposeInternal()
    {
        _returnButtonClicked.Dispose();
        _continueButtonClicked.Dispose();
        _adsButtonClicked.Dispose();
        IsVictory.Dispose();
        Difficulty.Dispose();
        FirstClear.Dispose();
        ContinueButtonText.Dispose();
        StageProgress.Dispose();
        // The slot states belong to this list, so a slot removed from it earlier has to be
        // disposed by whoever removes it.
        ItemRewardViewStates.ForEach(s => s.Dispose());
        IntroTabViewState.Dispose();
    }
}
