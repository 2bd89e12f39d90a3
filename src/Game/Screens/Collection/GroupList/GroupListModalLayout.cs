/*
 * Registers the group list dialog under its prefab key and builds it on demand. Build takes the
 * common list frame and hands the view its return button, the list container and the row prefab;
 * the view then copies that prefab once per group. BuildRow fills the row view's two stage lists
 * in step, so one index finds both the lamp and the description.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Collection.Common;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Collection.GroupList;

/// <summary>The group list: rows of icon, shadowed name and three stage slots with their lamps, in a scroll list.</summary>
public static class GroupListModalLayout
{
    /// <summary>
    /// The row view fills only the slots built here, so a group with more stages shows just its
    /// first three.
    /// </summary>
    public const int StageSlots = 3;
    public static readonly Vector2 DialogSize = new(1300f, 900f);

    public static Prefab GroupRow => new("GroupRow", BuildRow);

    public static void Register() => ScreenLayout.RegisterOnce(Constant.Prefabs.GroupListModal, Build);

    private static SceneObject Build()
    {
        var (root, view, back, list) = ModalFrame.ListModal<GroupListModal, GroupListModalView, GroupListModalViewState>(DialogSize, "ui_groups", "GroupItemContainer");
        (view.returnButton, view.groupItemContainer, view.groupItem) = (back, list, GroupRow);
        return root;
    }

    private static SceneObject BuildRow()
    {
        var row = ModalFrame.RowFace("GroupRow", new Vector2(1200f, 250f));
        var view = row.AddComponent<GroupListItemView>();
        view.icon = CollectionLayout.ScaledIcon(row.Transform, "Icon", Alignment.MiddleLeft, new Vector2(30f, 10f), 1f, 128f);
        // Added before the name so that it lies behind it, 3 units to the right and 3 lower.
        view.groupNameShadow = CollectionLayout.Label(row.Transform, "GroupNameShadow", "", Alignment.LowerLeft, new Vector2(23f, 11f), new Vector2(150f, 40f), 30f, UiSkin.Outline,
            Alignment.MiddleCenter);
        view.groupName = CollectionLayout.Label(row.Transform, "GroupName", "", Alignment.LowerLeft, new Vector2(20f, 14f), new Vector2(150f, 40f), 30f, UiSkin.Accent,
            Alignment.MiddleCenter);
        view.groupName.Font = UiSkin.TitleFont;
        view.groupNameShadow.Font = UiSkin.TitleFont;
        for (var i = 0; i < StageSlots; i++)
        {
            // Slots start at y -24, -96 and -168; the last, 64 high, ends at -232, inside the row
            // height of 250.
            var y = -24f - i * 72f;
            // Lowering the lamp by 16 centres its 32 units on the 64-unit description.
            view.stagesGO.Add(CollectionLayout.Decoration(row.Transform, "StagesGO" + i, CollectionArt.StageActive, Alignment.UpperLeft, new Vector2(200f, y - 16f), new Vector2(32f, 32f)).SceneObject);
            var info = UiBuilder.Node(row.Transform, "StagesInfo" + i);
            info.Place(Alignment.UpperLeft, new Vector2(250f, y), new Vector2(920f, 64f));
            var stage = info.AddComponent<GroupStageView>();
            stage.description = CollectionLayout.Label(info.Transform, "Description", "", Alignment.MiddleLeft, Vector2.Zero, new Vector2(920f, 64f), 28f);
            view.stagesInfo.Add(stage);
        }
        // Added last so that it covers the finished row.
        view.unselectedMask = CollectionLayout.UnselectedMask(row.Transform);
        return row.SceneObject;
    }
}
