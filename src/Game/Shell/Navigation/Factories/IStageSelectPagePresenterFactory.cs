using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Shell.Navigation.Factories;

/// <summary>Creates the presenter of the stage-select page, with exactly the values it is given.</summary>
public interface IStageSelectPagePresenterFactory
{
    IPagePresenter Create(Page page, ITransitionService transitionService, int stageId, int difficulty);
}
