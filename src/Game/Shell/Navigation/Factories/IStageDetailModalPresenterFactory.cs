using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Shell.Navigation.Factories;

/// <summary>Creates the presenter of the stage-detail modal, which nothing opens, with exactly the values it is given.</summary>
public interface IStageDetailModalPresenterFactory
{
    IModalPresenter Create(Modal modal, ITransitionService transitionService, int stageId, int difficulty);
}
