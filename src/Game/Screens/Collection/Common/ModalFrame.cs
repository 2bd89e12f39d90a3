using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets.Dialogs;

namespace LastBasement.Game.Screens.Collection.Common;

/// <summary>The collection modals' frame: a dim backdrop and a centred dialog with a title plate and a back button.</summary>
internal static class ModalFrame
{
    /// <summary>The modal's root with its modal and view, the dim backdrop and the titled dialog with its back button.</summary>
    public static (SceneObject Root, TView View, DialogCard Dialog, Image Backdrop) Build<TModal, TView>(Vector2 dialogSize, string titleKey, string backdropName = "Backdrop")
        where TModal : Behaviour, new()
        where TView : Behaviour, new()
    {
        var (root, viewObject) = CollectionLayout.Screen(typeof(TModal).Name, typeof(TView).Name, backdrop: false);
        root.AddComponent<TModal>();
        var view = viewObject.AddComponent<TView>();
        var backdrop = Backdrop(viewObject.Transform, backdropName);
        var dialog = Dialog(viewObject.Transform, dialogSize, titleKey);
        return (root, view, dialog, backdrop);
    }

    /// <summary>A list modal: the titled dialog with its back button over a scroll list named <paramref name="listName"/>.</summary>
    public static (SceneObject Root, TView View, Button Return, Transform List) ListModal<TModal, TView, TState>(Vector2 dialogSize, string titleKey, string listName)
        where TModal : Modal<TView, TState>, new()
        where TView : AppView<TState>, new()
        where TState : AppViewState
    {
        var (root, view, dialog, _) = Build<TModal, TView>(dialogSize, titleKey);
        root.GetComponent<TModal>()!.root = view;
        var back = ReturnButton(dialog.Transform);
        var list = List(dialog.Transform, dialogSize);
        list.SceneObject.Name = listName;
        return (root, view, back, list);
    }

    /// <summary>A list row's face: a light panel of the given size.</summary>
    public static Image RowFace(string name, Vector2 size)
    {
        var row = new SceneObject(name).AddComponent<Image>();
        row.Sprite = UiSkinSprites.Panel;
        row.Type = ImageType.Sliced;
        row.Color = UiSkin.PanelLight;
        row.Rect.SizeDelta = size;
        return row;
    }

    public static Image Backdrop(Transform parent, string name = "Backdrop") => DialogCard.Dim(parent, name, CollectionLayout.Dim);

    public static DialogCard Dialog(Transform parent, Vector2 size, string titleKey) =>
        DialogCard.Build(parent, "Dialog", size, CollectionLayout.Loc(titleKey), DialogTitle.Plate);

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
