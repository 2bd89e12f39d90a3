/*
 * Gives each thumbnail state its picture key and turns the close stream into a navigation command.
 * The keys are written in ViewDidLoad, and each thumbnail view reads its key once when it
 * initializes.
 */
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using R3;

namespace LastBasement.Game.Screens.Campaign.Stage;

/// <summary>Shows the three difficulty badges, easiest first; close pops the modal.</summary>
public sealed class StageModalPresenter : ModalPresenterBase<StageModal, StageModalView, StageModalViewState>
{
    public StageModalPresenter(StageModal view, ITransitionService transitionService)
        : base(view, transitionService)
    {
    }

    protected override Task ViewDidLoad(StageModal view, StageModalViewState viewState)
    {
        // Numbers 1 to 3 must match those StageModalLayout uses for the labels, or a badge would
        // stand over the wrong name.
        viewState.easyDifficultyThumbnail.ImageResourceKey.Value = Constant.Textures.GetStageDifficultyTexture(1);
        viewState.normalDifficultyThumbnail.ImageResourceKey.Value = Constant.Textures.GetStageDifficultyTexture(2);
        viewState.hardDifficultyThumbnail.ImageResourceKey.Value = Constant.Textures.GetStageDifficultyTexture(3);
        // The presenter is passed in as state, so the static lambda captures nothing; AddTo ends
        // the subscription with the presenter.
        viewState.CloseButtonClicked.Subscribe(this,
            static (_, p) => p.TransitionService.PopCommandExecuted(null, Enums.PageContainer.Main, Enums.ModalContainer.Main)).AddTo(this);
        return Task.CompletedTask;
    }
}
