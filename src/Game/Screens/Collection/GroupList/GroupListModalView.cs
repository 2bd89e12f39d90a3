/*
 * Wires the return button to the state and copies one row per group state into the container. The
 * copying happens once, during initialization, so groups added to the list afterwards get no row.
 */
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Screens.Collection.Common;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Collection.GroupList;

public sealed class GroupListModalView : AppView<GroupListModalViewState>
{
    public Button returnButton = null!;
    public Transform groupItemContainer = null!;
    public Prefab groupItem = null!;

    protected override Task Initialize(GroupListModalViewState viewState)
    {
        returnButton.SetOnClickDestination(((IGroupListModalState)viewState).InvokeReturnButtonClicked);
        return CollectionViews.CopyRows<GroupListItemView, GroupListItemViewState>(groupItem, groupItemContainer, viewState.GroupListItemStates, row => row.GroupId);
    }
}
