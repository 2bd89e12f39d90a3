/*
 * Builds the role list's modal and the prefab for its rows in code. Register hands Build to
 * ScreenLayout under the modal's prefab key; Build makes the frame and gives the view its button,
 * container and row prefab, from which RoleListModalView later makes the rows.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Collection.Common;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Collection.RoleList;

/// <summary>The role list: rows of icon, name and description in a scroll list; a row not asked about sits under a dim mask.</summary>
public static class RoleListModalLayout
{
    public static readonly Vector2 DialogSize = new(1200f, 860f);
    /// <summary>
    /// Makes a new Prefab object on every read; Build reads it once for the view.
    /// </summary>
    public static Prefab RoleRow => new("RoleRow", BuildRow);

    public static void Register() => ScreenLayout.RegisterOnce(Constant.Prefabs.RoleListModal, Build);

    private static SceneObject Build()
    {
        var (root, view, back, list) = ModalFrame.ListModal<RoleListModal, RoleListModalView, RoleListModalViewState>(DialogSize, "ui_roles", "RoleItemContainer");
        (view.returnButton, view.roleItemContainer, view.roleItem) = (back, list, RoleRow);
        return root;
    }

    private static SceneObject BuildRow()
    {
        var row = ModalFrame.RowFace("RoleRow", new Vector2(1100f, 170f));
        var view = row.AddComponent<RoleListItemView>();
        view.icon = CollectionLayout.Icon(row.Transform, "Icon", Alignment.MiddleLeft, new Vector2(36f, 0f), new Vector2(96f, 96f));
        // Texts start at x 170, clear of the icon that ends at 36 + 96 = 132. The name spans 18 to
        // 74 from the top and the description 78 to 158, inside the row's 170.
        view.roleName = CollectionLayout.Label(row.Transform, "RoleName", "", Alignment.UpperLeft, new Vector2(170f, -18f), new Vector2(880f, 56f), 40f, UiSkin.Accent);
        view.roleName.Font = UiSkin.TitleFont;
        view.description = CollectionLayout.Label(row.Transform, "Description", "", Alignment.UpperLeft, new Vector2(170f, -78f), new Vector2(880f, 80f), 28f, UiSkin.TextLight, Alignment.UpperLeft);
        view.unselectedMask = CollectionLayout.UnselectedMask(row.Transform);
        return row.SceneObject;
    }
}
