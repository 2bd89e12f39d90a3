using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Shell.Navigation.Factories;

/// <summary>Creates the presenter of the survivor detail page, with exactly the values it is given.</summary>
public interface ISurvivorDetailPagePresenterFactory
{
    IPagePresenter Create(Page page, ITransitionService transitionService, int survivorId, Action? callback);
}
