using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;

namespace LastBasement.Game.Screens.Collection.Common;

/// <summary>The collection modals' frame: a dim backdrop and a centred dialog with a title plate and a back button.</summary>
internal static class ModalFrame
{
    /// <summary>The modal's root and its view object; the dialog goes in the view.</summary>
    public static (SceneObject Root, SceneObject View) Screen(string modalName, string viewName) => CollectionLayout.Screen(modalName, viewName, backdrop: false);

    public static Image Backdrop(Transform parent, string name = "Backdrop")
    {
        var dim = UiBuilder.Image(parent, name, UiSkinSprites.White, CollectionLayout.Dim);
        dim.Rect.Stretch();
        return dim;
    }

    public static Image Dialog(Transform parent, Vector2 size, string titleKey)
    {
        var dialog = CollectionLayout.PlacedPanel(parent, "Dialog", Alignment.MiddleCenter, Vector2.Zero, size);
        var plate = UiBuilder.Image(dialog.Transform, "TitlePlate", UiSkinSprites.Pill, UiSkin.PanelDeep);
        plate.RaycastTarget = false;
        plate.Rect.Place(Alignment.UpperCenter, new Vector2(0f, 40f), new Vector2(Math.Min(size.X - 160f, 620f), 96f));
        UiBuilder.Title(plate.Transform, "Title", CollectionLayout.Loc(titleKey), 52f);
        return dialog;
    }

    public static Button ReturnButton(Transform dialog) =>
        CollectionLayout.IconButton(dialog, "ReturnButton", CollectionArt.BackIcon, Alignment.UpperLeft, new Vector2(-30f, 30f));

    /// <summary>A vertical scroll list filling the dialog below its title.</summary>
    public static Transform List(Transform dialog, Vector2 dialogSize, float spacing = 14f)
    {
        var scroll = UiBuilder.ScrollList(dialog, "Scroll", out var content, spacing: spacing);
        scroll.GetComponent<UiRect>()!.Place(Alignment.UpperCenter, new Vector2(0f, -90f), dialogSize - new Vector2(60f, 120f));
        return content.Transform;
    }
}
