using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Shell.Navigation.Factories;

/// <summary>Creates the presenter of the survivor-sort modal, with exactly the values it is given.</summary>
public interface ISurvivorSortModalPresenterFactory
{
    IModalPresenter Create(Modal modal, ITransitionService transitionService, Action<int, int>? callback);
}
