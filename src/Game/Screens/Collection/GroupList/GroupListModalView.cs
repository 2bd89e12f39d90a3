using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Collection.GroupList;

public sealed class GroupListModalView : AppView<GroupListModalViewState>
{
    public Button returnButton = null!;
    public Transform groupItemContainer = null!;
    public Prefab groupItem = null!;

    protected override async Task Initialize(GroupListModalViewState viewState)
    {
        returnButton.SetOnClickDestination(((IGroupListModalState)viewState).InvokeReturnButtonClicked);
        GO.Clear(groupItemContainer);
        foreach (var row in viewState.GroupListItemStates)
        {
            var copy = SceneObject.Instantiate(groupItem, groupItemContainer);
            copy.Name = groupItem.Name + row.GroupId;
            await copy.GetComponent<GroupListItemView>()!.InitializeAsync(row);
        }
    }
}
