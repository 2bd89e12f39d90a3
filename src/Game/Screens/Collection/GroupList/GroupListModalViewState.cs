/*
 * Holds the group rows and relays the return click from the view, through the interface method and
 * the subject, to the presenter. It owns the rows and disposes them along with itself.
 */
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Collection.GroupList;

public sealed class GroupListModalViewState : AppViewState, IGroupListModalState
{
    private readonly Subject<Unit> _onReturnButtonClicked = new();

    public Observable<Unit> ReturnButtonClicked => _onReturnButtonClicked;

    public List<GroupListItemViewState> GroupListItemStates { get; } = new();

    void IGroupListModalState.InvokeReturnButtonClicked() => _onReturnButtonClicked.OnNext(Unit.Default);

    protected override void DisposeInternal()
    {
        _onReturnButtonClicked.Dispose();
        foreach (var row in GroupListItemStates)
        {
            row.Dispose();
        }
    }
}
