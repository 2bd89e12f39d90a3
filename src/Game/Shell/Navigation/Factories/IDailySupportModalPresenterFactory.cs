using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Shell.Navigation.Factories;

/// <summary>Creates the presenter of the daily-support modal, with exactly the values it is given.</summary>
public interface IDailySupportModalPresenterFactory
{
    IModalPresenter Create(Modal modal, ITransitionService transitionService, Action? callback);
}
