using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Shell.Navigation.Factories;

/// <summary>Creates the presenter of the pack-detail modal, with exactly the values it is given.</summary>
public interface IShopPackDetailModalPresenterFactory
{
    IModalPresenter Create(Modal modal, ITransitionService transitionService, int packageId, Action? callback);
}
