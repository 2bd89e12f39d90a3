/*
 * Builds the stage-detail presenter for one modal, stage and difficulty. The explicit interface
 * version casts the general Modal and forwards to the typed Create, so any other kind of modal
 * throws an InvalidCastException.
 */
using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Navigation.Factories;

namespace LastBasement.Game.Screens.Campaign.StageDetail;

public sealed class StageDetailModalPresenterFactory : IStageDetailModalPresenterFactory
{
    public StageDetailModalPresenter Create(StageDetailModal modal, ITransitionService transitionService, int stageId, int difficulty) =>
        new(modal, transitionService, stageId, difficulty);

    IModalPresenter IStageDetailModalPresenterFactory.Create(Modal modal, ITransitionService transitionService, int stageId, int difficulty) =>
        Create((StageDetailModal)modal, transitionService, stageId, difficulty);
}
