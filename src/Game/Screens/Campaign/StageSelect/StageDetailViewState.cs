/*
 * Holds what the stage detail panel shows and carries its button taps. The presenter writes the
 * reactive properties and StageDetailView follows them; in the other direction the view calls the
 * Invoke methods, and the presenter hears the matching observables. The object owns its
 * properties, subjects and reward states and disposes them together.
 */
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets.Items;
using R3;

namespace LastBasement.Game.Screens.Campaign.StageSelect;

/// <summary>The detail panel of the chosen stage: its picture, texts, rewards and the ways to start it.</summary>
public sealed class StageDetailViewState : AppViewState, IStageDetailState
{
    /// <summary>
    /// Subjects keep no past taps: a subscriber hears those made after it subscribed. They stay
    /// private, so a tap can be raised only through the Invoke methods.
    /// </summary>
    private readonly Subject<Unit> _returnButtonClicked = new();
    private readonly Subject<Unit> _startButtonClicked = new();
    private readonly Subject<Unit> _adsStartButtonClicked = new();

    public ReactiveProperty<string?> BackgroundResourceKey { get; } = new();

    public ReactiveProperty<string?> StageTitle { get; } = new();

    public ReactiveProperty<string?> StageDescription { get; } = new();

    public ReactiveProperty<string?> MissionTarget { get; } = new();

    public ReactiveProperty<int> StageId { get; } = new();

    public ReactiveProperty<int> Difficulty { get; } = new();

    public ReactiveProperty<int> Cost { get; } = new();

    public Observable<Unit> ReturnButtonClicked => _returnButtonClicked;

    public Observable<Unit> StartButtonClicked => _startButtonClicked;

    public Observable<Unit> AdsStartButtonClicked => _adsStartButtonClicked;

    /// <summary>
    /// The presenter fills this with five states and then reuses them, because the view reads the
    /// list a single time.
    /// </summary>
    public List<ItemRewardViewState> ItemRewardViewStates { get; } = [];

    public void InvokeReturnButtonClicked() => _returnButtonClicked.OnNext(Unit.Default);

    public void InvokeStartButtonClicked() => _startButtonClicked.OnNext(Unit.Default);

    public void InvokeAdsStartButtonClicked() => _adsStartButtonClicked.OnNext(Unit.Default);

    protected override void DisposeInternal()
    {
        BackgroundResourceKey.Dispose();
        StageTitle.Dispose();
        StageDescription.Dispose();
        MissionTarget.Dispose();
        StageId.Dispose();
        Difficulty.Dispose();
        Cost.Dispose();
        _returnButtonClicked.Dispose();
        _startButtonClicked.Dispose();
        _adsStartButtonClicked.Dispose();
        // The reward states belong to this state, so they end with it.
        ItemRewardViewStates.ForEach(s => s.Dispose());
    }
}
