/*
 * Keeps the role list's row states and passes the view's return tap on to the presenter as an
 * observable.
 */
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Collection.RoleList;

public sealed class RoleListModalViewState : AppViewState, IRoleListModalState
{
    private readonly Subject<Unit> _onReturnButtonClicked = new();

    public Observable<Unit> ReturnButtonClicked => _onReturnButtonClicked;

    /// <summary>
    /// RoleListModalPresenter adds the rows, but this state owns them and disposes them with
    /// itself.
    /// </summary>
    public List<RoleListItemViewState> RoleListItemStates { get; } = new();

    void IRoleListModalState.InvokeReturnButtonClicked() => _onReturnButtonClicked.OnNext(Unit.Default);

    protected override void DisposeInternal()
    {
        _onReturnButtonClicked.Dispose();
        foreach (var row in RoleListItemStates)
        {
            row.Dispose();
        }
    }
}
