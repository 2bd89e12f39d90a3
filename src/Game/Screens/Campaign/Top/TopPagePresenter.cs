/*
 * Leaves the title screen on whichever comes first, the tap or the timer; both end in
 * TopPageClicked. The timer runs unawaited from ViewDidLoad and is cancelled by Dispose.
 */
using LastBasement.Engine.Async;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using R3;

namespace LastBasement.Game.Screens.Campaign.Top;

/// <summary>A tap, or 3.5 s of game time, leads on to the loading page, unless the game has moved on by then.</summary>
public sealed class TopPagePresenter : PagePresenterBase<TopPage, TopView, TopViewState>
{
    public const int AutoStartMilliseconds = 3500;

    private readonly CancellationTokenSource _timer = new();

    public TopPagePresenter(TopPage view, ITransitionService transitionService)
        : base(view, transitionService)
    {
    }

    public override void Dispose()
    {
        // Cancelling first ends a pending delay with OperationCanceledException, which AutoStart
        // catches, so a closed page does not navigate.
        _timer.Cancel();
        _timer.Dispose();
        base.Dispose();
    }

    protected override Task ViewDidLoad(TopPage view, TopViewState viewState)
    {
        viewState.OnClicked.Subscribe(this, static (_, p) => p.TransitionService.TopPageClicked()).AddTo(this);
        AutoStart().FireAndForget();
        return Task.CompletedTask;
    }

    private async Task AutoStart()
    {
        try
        {
            await Frames.Delay(AutoStartMilliseconds, cancellationToken: _timer.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        // A tap does not stop the timer. If it has already brought up the loading page, the timer
        // finds that page here and does not navigate twice.
        if (TransitionService.IsContainPage(Constant.Prefabs.HomePage) || TransitionService.IsContainPage(Constant.Prefabs.LoadingPage))
        {
            return;
        }
        TransitionService.TopPageClicked();
    }
}
