/*
 * Builds the community modal's presenter with an optional callback. The interface method casts the
 * plain Modal and passes it to the typed Create, so a modal of the wrong type fails in the cast
 * instead of inside the presenter.
 */
using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Navigation.Factories;

namespace LastBasement.Game.Screens.Shop.Community;

public sealed class CommunityModalPresenterFactory : ICommunityModalPresenterFactory
{
    public CommunityModalPresenter Create(CommunityModal modal, ITransitionService transitionService, Action? callback) =>
        new(modal, transitionService, callback);

    IModalPresenter ICommunityModalPresenterFactory.Create(Modal modal, ITransitionService transitionService, Action? callback) =>
        Create((CommunityModal)modal, transitionService, callback);
}
