/*
 * Holds what the stage-detail modal shows and carries its button taps as streams. The presenter
 * writes the values and subscribes to the taps; the view reads the values, writes
 * SelectedDifficulty when a tab is tapped and calls the Invoke methods. The state owns its nested
 * tab, enemy and unit states and disposes them with itself.
 */
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Campaign.StageDetail;

public sealed class StageDetailModalViewState : AppViewState, IStageDetailModalState
{
    private readonly Subject<Unit> _returnButtonClicked = new();
    private readonly Subject<Unit> _startButtonClicked = new();

    /// <summary>
    /// Typed as Observable so that listeners can only subscribe; a tap is raised through
    /// InvokeReturnButtonClicked.
    /// </summary>
    public Observable<Unit> ReturnButtonClicked => _returnButtonClicked;

    public Observable<Unit> StartButtonClicked => _startButtonClicked;

    public ReactiveProperty<int> StageId { get; } = new();

    /// <summary>
    /// The difficulty the modal opens with, counted from 1; the view takes its first tab from it.
    /// </summary>
    public ReactiveProperty<int> Difficulty { get; } = new();

    /// <summary>
    /// Starts equal to Difficulty and then follows the tapped tab; this is the value the battle
    /// starts with.
    /// </summary>
    public ReactiveProperty<int> SelectedDifficulty { get; } = new();

    /// <summary>The energy of each difficulty, Normal first.</summary>
    public List<ReactiveProperty<int>> Cost { get; } = new();

    public StageInfoViewState NormalStageInfo { get; } = new();

    public StageInfoViewState HardStageInfo { get; } = new();

    public StageInfoViewState NightmareStageInfo { get; } = new();

    public List<StageDetailEnemyViewState> NormalEnemies { get; } = new();

    public List<StageDetailEnemyViewState> HardEnemies { get; } = new();

    public List<StageDetailEnemyViewState> NightmareEnemies { get; } = new();

    public List<StageDetailUnitViewState> Units { get; } = new();

    /// <summary>The tab state of difficulty <paramref name="index"/> + 1.</summary>
    public StageInfoViewState StageInfo(int index) => index switch
    {
        0 => NormalStageInfo,
        1 => HardStageInfo,
        2 => NightmareStageInfo,
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, "A stage has three difficulty tabs."),
    };

    public void InvokeReturnButtonClicked() => _returnButtonClicked.OnNext(Unit.Default);

    public void InvokeStartButtonClicked() => _startButtonClicked.OnNext(Unit.Default);

    protected override void DisposeInternal()
    {
        // Disposing the click subjects completes them, which also ends the presenter's start
        // subscription.
        _returnButtonClicked.Dispose();
        _startButtonClicked.Dispose();
        StageId.Dispose();
        Difficulty.Dispose();
        SelectedDifficulty.Dispose();
        // The presenter adds these entries, but they belong to the state and end here.
        Cost.ForEach(c => c.Dispose());
        NormalStageInfo.Dispose();
        HardStageInfo.Dispose();
        NightmareStageInfo.Dispose();
        NormalEnemies.ForEach(e => e.Dispose());
        HardEnemies.ForEach(e => e.Dispose());
        NightmareEnemies.ForEach(e => e.Dispose());
        Units.ForEach(u => u.Dispose());
    }
}
