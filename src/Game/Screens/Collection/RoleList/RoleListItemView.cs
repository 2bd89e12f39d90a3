/*
 * Shows one role row: the name and description stay bound to the state, while the icon and mask
 * are set once during Initialize.
 */
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Items;

namespace LastBasement.Game.Screens.Collection.RoleList;

public sealed class RoleListItemView : AppView<RoleListItemViewState>
{
    public Text roleName = null!;
    public Text description = null!;
    public Image icon = null!;
    public SceneObject unselectedMask = null!;

    protected override async Task Initialize(RoleListItemViewState viewState)
    {
        this.BindEveryFrame(viewState.RoleName, value => roleName.Value = value ?? "");
        this.BindEveryFrame(viewState.Description, value => description.Value = value ?? "");
        // A null key skips the load and leaves the icon as it was laid out.
        if (viewState.PotraitResourceKey.Value is { } key)
        {
            await ItemIcon.LoadNativeSize(icon, key);
        }
        // Read once, so IsSelected must be set before the row is initialised.
        GO.SetActive(unselectedMask, !viewState.IsSelected.Value);
    }
}
