/*
 * Builds the sheet that shows one stage's texts and registers the builder under its prefab key.
 * Register must run before the key is asked for; Build then makes the root with the sheet
 * component, hangs the panel and its view under it, and fills the view's fields, which
 * StageInfoView uses without null checks.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Art;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Campaign.StageSelect;

/// <summary>A deep panel with a lamp-lit item badge beside the stage's title, story and mission.</summary>
public static class StageInfoSheetLayout
{
    public const string Key = "Prefabs/StageSelect/StageInfoSheet.prefab";

    public static void Register()
    {
        ScreenLayout.RegisterOnce(Key, Build);
    }

    private static SceneObject Build()
    {
        var root = new SceneObject(nameof(StageInfoSheet));
        root.AddComponent<UiRect>().Stretch();
        var sheet = root.AddComponent<StageInfoSheet>();
        var panel = UiBuilder.Panel(root.Transform, nameof(StageInfoView), UiSkin.PanelDeep);
        panel.Rect.Stretch();
        var view = panel.AddComponent<StageInfoView>();
        // The sheet reaches its view through this field, so it has to be set before the root is
        // handed out.
        sheet.root = view;
        var p = panel.Transform;
        view.item = UiBuilder.Image(p, "Item", UiSkinSprites.Circle, ArtPalette.Lamp);
        // Keeps the badge from catching taps meant for what lies under it.
        view.item.RaycastTarget = false;
        view.item.Rect.Place(Alignment.UpperLeft, new Vector2(30f, -30f), new Vector2(120f, 120f));
        view.stageTitle = UiBuilder.Title(p, "StageTitle", "", 44f);
        // The badge takes 30 + 120 = 150 from the left, so texts starting at 180 stand 30 clear of
        // it.
        view.stageTitle.Rect.Place(Alignment.UpperLeft, new Vector2(180f, -30f), new Vector2(520f, 60f));
        view.stageDescription = UiBuilder.Text(p, "StageDescription", "", 26f, UiSkin.TextDim, Alignment.UpperLeft);
        view.stageDescription.Rect.Place(Alignment.UpperLeft, new Vector2(180f, -100f), new Vector2(520f, 120f));
        view.missionTarget = UiBuilder.Text(p, "MissionTarget", "", 28f, UiSkin.TextLight, Alignment.MiddleLeft);
        view.missionTarget.Rect.Place(Alignment.LowerLeft, new Vector2(30f, 24f), new Vector2(680f, 50f));
        return root;
    }
}
