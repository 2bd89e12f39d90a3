using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Collection.RoleList;

public sealed class RoleListModalView : AppView<RoleListModalViewState>
{
    public Button returnButton = null!;
    public Transform roleItemContainer = null!;
    public Prefab roleItem = null!;

    protected override async Task Initialize(RoleListModalViewState viewState)
    {
        returnButton.SetOnClickDestination(((IRoleListModalState)viewState).InvokeReturnButtonClicked);
        GO.Clear(roleItemContainer);
        foreach (var row in viewState.RoleListItemStates)
        {
            var copy = SceneObject.Instantiate(roleItem, roleItemContainer);
            copy.Name = roleItem.Name + row.RoleId;
            await copy.GetComponent<RoleListItemView>()!.InitializeAsync(row);
        }
    }
}
