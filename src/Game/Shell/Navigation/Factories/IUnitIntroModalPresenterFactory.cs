using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Shell.Navigation.Factories;

/// <summary>Creates the presenter of the unit intro modal, with exactly the values it is given.</summary>
public interface IUnitIntroModalPresenterFactory
{
    IModalPresenter Create(Modal modal, ITransitionService transitionService, int unitId);
}
