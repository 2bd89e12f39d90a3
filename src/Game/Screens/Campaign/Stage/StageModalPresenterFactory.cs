/*
 * Creates the presenter that drives a given stage modal, through a typed method and an interface
 * method that forwards to it.
 */
using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Navigation.Factories;

namespace LastBasement.Game.Screens.Campaign.Stage;

public sealed class StageModalPresenterFactory : IStageModalPresenterFactory
{
    public StageModalPresenter Create(StageModal modal, ITransitionService transitionService) => new(modal, transitionService);

    /// <summary>
    /// The cast throws InvalidCastException for any modal that is not a StageModal.
    /// </summary>
    IModalPresenter IStageModalPresenterFactory.Create(Modal modal, ITransitionService transitionService) =>
        Create((StageModal)modal, transitionService);
}
