/*
 * Builds the sort dialog in code and registers it under its prefab name. Build creates the frame,
 * places the five stat tiles by index and leaves two empty rows, handing each part to
 * SurvivorSortModalView. The view later fills the rows with copies of SortItem, one per group and
 * one per role. The stat tiles are complete here, pictures included, and only receive their click
 * at run time.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Collection.Common;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Collection.SurvivorSort;

/// <summary>The sort dialog: five labelled stat pictures, then the group icons and the role icons in two rows.</summary>
public static class SurvivorSortModalLayout
{
    public static readonly Vector2 DialogSize = new(1400f, 860f);
    /// <summary>
    /// Position carries the meaning: entry i labels tile i, goes with picture i of
    /// CollectionArt.StatSortPictures and is reported by the presenter as value i, so a tap on
    /// stat_health arrives as 2. Keep the order and length in step with those pictures and with
    /// STAT_SORT_AMOUNT.
    /// </summary>
    public static readonly IReadOnlyList<string> StatLabelKeys = ["ui_sort_level", "ui_sort_rarity", "stat_health", "stat_meleedmg", "stat_rangeddmg"];
    public static Prefab SortItem => new("SortItem", BuildSortItem);

    public static void Register() => ScreenLayout.RegisterOnce(Constant.Prefabs.SurvivorSortModal, Build);

    private static SceneObject Build()
    {
        var (root, view, dialog, _) = ModalFrame.Build<SurvivorSortModal, SurvivorSortModalView>(DialogSize, "ui_sort_title");
        // The presenter reaches the view through this link, so it must be set before the modal
        // loads.
        root.GetComponent<SurvivorSortModal>()!.root = view;
        var d = dialog.Transform;
        view.returnButton = ModalFrame.ReturnButton(d);
        for (var i = 0; i < StatLabelKeys.Count; i++)
        {
            view.statSortOption.Add(StatOption(d, i));
        }
        view.groupContainer = Row(d, "GroupContainer", "ui_groups", -440f);
        view.roleContainer = Row(d, "RoleContainer", "ui_roles", -650f);
        view.sortItem = SortItem;
        return root;
    }

    private static ItemSortView StatOption(Transform parent, int index)
    {
        var button = UiBuilder.Button(parent, "StatSortOption" + index, "", UiSkin.PanelLight);
        // Tiles start 255 apart and are 220 wide, leaving gaps of 35. The fifth starts at 80 + 4 *
        // 255 = 1100 and ends at 1320, which keeps 80 free on the right of the 1400 wide dialog.
        button.Rect.Place(Alignment.UpperLeft, new Vector2(80f + index * 255f, -110f), new Vector2(220f, 240f));
        var view = button.AddComponent<ItemSortView>();
        view.button = button;
        // This picture stays, because the presenter gives stat options a null key and ItemSortView
        // then loads nothing.
        view.icon = CollectionLayout.Decoration(button.Transform, "Icon", CollectionArt.StatSortPictures[index], Alignment.UpperCenter, new Vector2(0f, -20f), new Vector2(140f, 140f));
        CollectionLayout.Label(button.Transform, "Label", CollectionLayout.Loc(StatLabelKeys[index]), Alignment.LowerCenter, new Vector2(0f, 14f), new Vector2(210f, 60f), 28f,
            UiSkin.TextLight, Alignment.MiddleCenter).Overflow = TextOverflow.Ellipsis;
        return view;
    }

    private static Transform Row(Transform parent, string name, string labelKey, float y)
    {
        // The label is 50 high and sits 50 above the row, so it ends where the row begins: for y =
        // -440 it runs from -390 to -440.
        CollectionLayout.Label(parent, name + "Label", CollectionLayout.Loc(labelKey), Alignment.UpperLeft, new Vector2(80f, y + 50f), new Vector2(400f, 50f), 34f, UiSkin.Accent)
            .Font = UiSkin.TitleFont;
        var row = UiBuilder.Node(parent, name);
        row.Place(Alignment.UpperLeft, new Vector2(80f, y), new Vector2(1240f, 150f));
        // The layout group positions the copies, so the view only has to parent them here. Seven
        // tiles of 150 with gaps of 24 take 1194 of the 1240 width.
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 24f;
        layout.ChildAlignment = Alignment.MiddleLeft;
        return row.Transform;
    }

    private static SceneObject BuildSortItem()
    {
        var face = new SceneObject("SortItem").AddComponent<Image>();
        face.Sprite = UiSkinSprites.Button;
        face.Type = ImageType.Sliced;
        face.Rect.SizeDelta = new Vector2(150f, 150f);
        var view = face.AddComponent<ItemSortView>();
        view.button = face.AddComponent<Button>();
        view.button.Colors = UiSkin.ButtonColors(UiSkin.PanelLight);
        view.icon = CollectionLayout.Icon(face.Transform, "Icon", Alignment.MiddleCenter, Vector2.Zero, new Vector2(110f, 110f));
        // Group and role pictures keep their proportions inside the 110 square.
        view.icon.PreserveAspect = true;
        return face.SceneObject;
    }
}
