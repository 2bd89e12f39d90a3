using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Shell.Navigation.Factories;

/// <summary>Creates the presenter of the item-receive modal, with exactly the values it is given.</summary>
public interface IItemReceiveModalPresenterFactory
{
    IModalPresenter Create(Modal modal, ITransitionService transitionService, OrderedDictionary<int, int> itemDictionary);
}
