/*
 * Subscribes to the cover's return event when the view loads and answers it by asking the
 * transition service to pop the main page and modal containers. AddTo ties the subscription to the
 * presenter's lifetime.
 */
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using R3;

namespace LastBasement.Game.Screens.Campaign.Transparent;

/// <summary>A tap on the cover closes every modal and every page above the home page.</summary>
public sealed class TransparentModalPresenter : ModalPresenterBase<TransparentModal, TransparentModalView, TransparentModalViewState>
{
    public TransparentModalPresenter(TransparentModal view, ITransitionService transitionService)
        : base(view, transitionService)
    {
    }

    protected override Task ViewDidLoad(TransparentModal view, TransparentModalViewState viewState)
    {
        // The presenter is passed in as state, so the static lambda captures nothing.
        viewState.ReturnButtonClicked.Subscribe(this,
            static (_, p) => p.TransitionService.PopToHomePage(Enums.PageContainer.Main, Enums.ModalContainer.Main)).AddTo(this);
        return Task.CompletedTask;
    }
}
