using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Shell.Navigation.Factories;

/// <summary>Creates the presenter of the stage modal, with exactly the values it is given.</summary>
public interface IStageModalPresenterFactory
{
    IModalPresenter Create(Modal modal, ITransitionService transitionService);
}
