/*
 * Turns the view's tap into an observable event through one private subject, which is disposed
 * with the state.
 */
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Campaign.Top;

public sealed class TopViewState : AppViewState, ITopState
{
    private readonly Subject<Unit> _onClickedSubject = new();

    public Observable<Unit> OnClicked => _onClickedSubject;

    public void InvokeBackButtonClicked() => _onClickedSubject.OnNext(Unit.Default);

    protected override void DisposeInternal() => _onClickedSubject.Dispose();
}
