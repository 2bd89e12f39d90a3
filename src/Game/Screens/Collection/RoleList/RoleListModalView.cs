/*
 * Connects the role list's widgets to its state: the return button sends its tap there, and the
 * row prefab is copied into the container for the row states.
 */
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Screens.Collection.Common;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Collection.RoleList;

public sealed class RoleListModalView : AppView<RoleListModalViewState>
{
    public Button returnButton = null!;
    public Transform roleItemContainer = null!;
    public Prefab roleItem = null!;

    protected override Task Initialize(RoleListModalViewState viewState)
    {
        returnButton.SetOnClickDestination(((IRoleListModalState)viewState).InvokeReturnButtonClicked);
        // Returns the copying task itself, so Initialize is not complete before the rows are.
        return CollectionViews.CopyRows<RoleListItemView, RoleListItemViewState>(roleItem, roleItemContainer, viewState.RoleListItemStates, row => row.RoleId);
    }
}
