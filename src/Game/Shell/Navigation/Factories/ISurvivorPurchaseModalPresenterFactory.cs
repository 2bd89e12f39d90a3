using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Shell.Navigation.Factories;

/// <summary>Creates the presenter of the survivor-purchase modal, with exactly the values it is given.</summary>
public interface ISurvivorPurchaseModalPresenterFactory
{
    IModalPresenter Create(Modal modal, ITransitionService transitionService, int shopProductId, Action<bool>? callback);
}
