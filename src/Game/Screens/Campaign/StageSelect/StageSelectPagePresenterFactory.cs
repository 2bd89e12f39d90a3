/*
 * Builds the stage-select presenter through two routes: a typed Create, and an explicit interface
 * Create that takes a plain Page, casts it and passes it on. The cast throws InvalidCastException
 * for another kind of page.
 */
using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Navigation.Factories;

namespace LastBasement.Game.Screens.Campaign.StageSelect;

public sealed class StageSelectPagePresenterFactory : IStageSelectPagePresenterFactory
{
    public StageSelectPagePresenter Create(StageSelectPage page, ITransitionService transitionService, int stageId, int difficulty) =>
        new(page, transitionService, stageId, difficulty);

    IPagePresenter IStageSelectPagePresenterFactory.Create(Page page, ITransitionService transitionService, int stageId, int difficulty) =>
        Create((StageSelectPage)page, transitionService, stageId, difficulty);
}
