/*
 * Turns the view's click call into an observable stream, which replays nothing: a subscriber gets
 * only the clicks made after it subscribed.
 */
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Campaign.Transparent;

public sealed class TransparentModalViewState : AppViewState, ITransparentModalState
{
    private readonly Subject<Unit> _onReturnButtonClickedSubject = new();

    public Observable<Unit> ReturnButtonClicked => _onReturnButtonClickedSubject;

    public void InvokeReturnButtonClicked() => _onReturnButtonClickedSubject.OnNext(Unit.Default);

    protected override void DisposeInternal() => _onReturnButtonClickedSubject.Dispose();
}
