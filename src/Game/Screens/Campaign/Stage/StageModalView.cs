/*
 * Connects the close button to the view state and initializes the three thumbnail views, each with
 * its own child state.
 */
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Campaign.Stage;

public sealed class StageModalView : AppView<StageModalViewState>
{
    /// <summary>
    /// StageModalLayout fills these fields; Initialize uses them without null checks.
    /// </summary>
    public Button closeButton = null!;
    public DifficultyThumbnailView easyDifficultyThumbnail = null!;
    public DifficultyThumbnailView normalDifficultyThumbnail = null!;
    public DifficultyThumbnailView hardDifficultyThumbnail = null!;

    protected override async Task Initialize(StageModalViewState viewState)
    {
        closeButton.SetOnClickDestination(viewState.InvokeCloseButtonClicked);
        // The pictures load side by side, and the view is ready only when all three are; one
        // failed load fails the whole initialization.
        await Task.WhenAll(
            easyDifficultyThumbnail.InitializeAsync(viewState.easyDifficultyThumbnail),
            normalDifficultyThumbnail.InitializeAsync(viewState.normalDifficultyThumbnail),
            hardDifficultyThumbnail.InitializeAsync(viewState.hardDifficultyThumbnail));
    }
}
