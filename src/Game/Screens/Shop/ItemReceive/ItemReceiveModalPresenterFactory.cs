/*
 * Creates the presenter for the reward modal, with a typed Create for direct callers and an
 * interface Create that works on the base Modal type.
 */
using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Navigation.Factories;

namespace LastBasement.Game.Screens.Shop.ItemReceive;

public sealed class ItemReceiveModalPresenterFactory : IItemReceiveModalPresenterFactory
{
    public ItemReceiveModalPresenter Create(ItemReceiveModal modal, ITransitionService transitionService, OrderedDictionary<int, int> itemDictionary) =>
        new(modal, transitionService, itemDictionary);

    /// <summary>
    /// The cast throws when the modal is not an ItemReceiveModal.
    /// </summary>
    IModalPresenter IItemReceiveModalPresenterFactory.Create(Modal modal, ITransitionService transitionService, OrderedDictionary<int, int> itemDictionary) =>
        Create((ItemReceiveModal)modal, transitionService, itemDictionary);
}
