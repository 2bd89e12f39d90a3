/*
 * Builds the group list presenter for one survivor. The interface method takes the base Modal
 * type, casts it and forwards to the typed Create, so a modal of another type throws
 * InvalidCastException.
 */
using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Navigation.Factories;

namespace LastBasement.Game.Screens.Collection.GroupList;

public sealed class GroupListModalPresenterFactory : IGroupListModalPresenterFactory
{
    public GroupListModalPresenter Create(GroupListModal modal, ITransitionService transitionService, int survivorId) => new(modal, transitionService, survivorId);

    IModalPresenter IGroupListModalPresenterFactory.Create(Modal modal, ITransitionService transitionService, int survivorId) =>
        Create((GroupListModal)modal, transitionService, survivorId);
}
