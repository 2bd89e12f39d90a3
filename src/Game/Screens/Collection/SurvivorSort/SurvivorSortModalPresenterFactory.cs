/*
 * Creates the sort modal's presenter, with one method for callers that know the concrete modal and
 * one for those that hold only the interface.
 */
using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Navigation.Factories;

namespace LastBasement.Game.Screens.Collection.SurvivorSort;

public sealed class SurvivorSortModalPresenterFactory : ISurvivorSortModalPresenterFactory
{
    public SurvivorSortModalPresenter Create(SurvivorSortModal modal, ITransitionService transitionService, Action<int, int>? callback) =>
        new(modal, transitionService, callback);

    /// <summary>
    /// The cast throws InvalidCastException for any other kind of modal. A null callback is
    /// accepted; taps then do nothing.
    /// </summary>
    IModalPresenter ISurvivorSortModalPresenterFactory.Create(Modal modal, ITransitionService transitionService, Action<int, int>? callback) =>
        Create((SurvivorSortModal)modal, transitionService, callback);
}
