/*
 * Holds the close stream and the three thumbnail states, which the presenter fills and the view
 * hands to its child views.
 */
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Campaign.Stage;

public sealed class StageModalViewState : AppViewState, IStageModalState
{
    private readonly Subject<Unit> _closeButtonClicked = new();

    public Observable<Unit> CloseButtonClicked => _closeButtonClicked;

    public DifficultyThumbnailViewState easyDifficultyThumbnail { get; } = new();

    public DifficultyThumbnailViewState normalDifficultyThumbnail { get; } = new();

    public DifficultyThumbnailViewState hardDifficultyThumbnail { get; } = new();

    public void InvokeCloseButtonClicked() => _closeButtonClicked.OnNext(Unit.Default);

    /// <summary>
    /// This state creates the thumbnail states itself, so it must dispose them along with its own
    /// subject.
    /// </summary>
    protected override void DisposeInternal()
    {
        _closeButtonClicked.Dispose();
        easyDifficultyThumbnail.Dispose();
        normalDifficultyThumbnail.Dispose();
        hardDifficultyThumbnail.Dispose();
    }
}
