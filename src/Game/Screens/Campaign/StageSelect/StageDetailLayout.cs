/*
 * Builds the detail panel and its footer in code and returns a StageDetailView with the parts
 * assigned. Panel and footer start outside the right and bottom edges, and each gets a mover that
 * can bring it in. The footer and tutorial blocks are children of the parent, not of the panel, so
 * moving the panel leaves them where they are. Texts that depend on the stage start empty; fixed
 * captions are looked up by key.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Tutorials;

namespace LastBasement.Game.Screens.Campaign.StageSelect;

/// <summary>
/// The detail panel, built off the right edge: the stage's street picture, title, story, mission and rewards, a close
/// button, and the footer with Start and the ad start, built below the bottom edge. The walkthrough's notes go with it.
/// </summary>
public static class StageDetailLayout
{
    public static StageDetailView Build(Transform parent, Image backdrop)
    {
        var holder = UiBuilder.Node(parent, "StageDetailView");
        // Aligned to the right edge and pushed right by its full width, so it starts just out of
        // sight.
        holder.Place(Alignment.MiddleRight, new Vector2(StageSelectPageLayout.PanelSize.X, 30f), StageSelectPageLayout.PanelSize);
        var view = holder.AddComponent<StageDetailView>();
        view.view = StageSelectPageLayout.Mover(holder);
        view.panel = holder;
        view.backdropButton = backdrop.AddComponent<Button>();
        // The same white for all four button states keeps the backdrop from changing tint when it
        // is pressed.
        view.backdropButton.Colors = new ColorBlock(Color.White, Color.White, Color.White, Color.White);

        var panel = UiBuilder.Panel(holder.Transform, "Panel", UiSkin.Panel);
        panel.Rect.Stretch();
        var h = panel.Transform;
        // Has no sprite yet; PreserveAspect then fits whatever picture is set into 720 by 240
        // without stretching it.
        view.background = UiBuilder.Image(h, "Background", null, Color.White);
        view.background.PreserveAspect = true;
        view.background.RaycastTarget = false;
        view.background.Rect.Place(Alignment.UpperCenter, new Vector2(0f, -20f), new Vector2(720f, 240f));
        view.stageTitle = UiBuilder.Title(h, "StageTitle", "", 46f);
        // Offsets run down from the panel's top: the picture ends at 20 + 240 = 260, the title
        // takes 270 to 330, and the description starts right there.
        view.stageTitle.Rect.Place(Alignment.UpperCenter, new Vector2(0f, -270f), new Vector2(700f, 60f));
        view.stageDescription = UiBuilder.Text(h, "StageDescription", "", 26f, UiSkin.TextDim);
        view.stageDescription.Rect.Place(Alignment.UpperCenter, new Vector2(0f, -330f), new Vector2(680f, 80f));
        var mission = UiBuilder.Text(h, "MissionCaption", Text("stage_select_mission"), 26f, UiSkin.Accent, Alignment.MiddleLeft, UiSkin.TitleFont);
        mission.Rect.Place(Alignment.UpperLeft, new Vector2(30f, -420f), new Vector2(200f, 40f));
        view.missionTarget = UiBuilder.Text(h, "MissionTarget", "", 28f, UiSkin.TextLight, Alignment.MiddleLeft);
        view.missionTarget.Rect.Place(Alignment.UpperLeft, new Vector2(220f, -420f), new Vector2(510f, 40f));
        var rewards = UiBuilder.Text(h, "RewardsCaption", Text("stage_select_rewards"), 26f, UiSkin.Accent, Alignment.MiddleLeft, UiSkin.TitleFont);
        rewards.Rect.Place(Alignment.UpperLeft, new Vector2(30f, -470f), new Vector2(300f, 40f));
        var list = UiBuilder.Node(h, "ItemListContainer");
        // Room for five items of 160 and four gaps of 8, which is 832, or about 666 after the 0.8
        // scale below. The gap must match the row's Spacing.
        list.Place(Alignment.UpperCenter, new Vector2(0f, -510f), new Vector2(5 * 160f + 4 * 8f, 160f));
        var row = list.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 8f;
        row.ChildAlignment = Alignment.MiddleCenter;
        list.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        view.itemListContainer = list.Transform;
        view.returnButton = UiBuilder.Button(h, "ReturnButton", "X", UiSkin.Negative);
        // Positive offsets from the upper right corner let the button stick out 20 beyond the
        // panel on both sides.
        view.returnButton.GetComponent<Image>()!.Rect.Place(Alignment.UpperRight, new Vector2(20f, 20f), new Vector2(76f, 76f));
        view.energyCost = UiBuilder.Text(h, "EnergyCost", "", 28f, UiSkin.TextLight);
        // Hidden but still assigned, so code that writes the cost has a text to write to.
        view.energyCost.SceneObject.SetActive(false);

        view.targetTutorialBlock = TutorialLayouts.TapBlock(parent, "TargetTutorialBlock", "stage_select_tutorial_target", new Vector2(-900f, 120f), Alignment.MiddleRight);
        view.rewardTutorialBlock = TutorialLayouts.TapBlock(parent, "RewardTutorialBlock", "stage_select_tutorial_rewards", new Vector2(-900f, -40f), Alignment.MiddleRight);
        view.nonStartBlock = TutorialLayouts.Block(parent, "NonStartBlock", "stage_select_tutorial_start", new Vector2(-900f, 200f), Alignment.LowerRight);

        var footer = UiBuilder.Panel(parent, "Footer", UiSkin.PanelDeep);
        // Pushed down by its own height, so it starts just below the bottom edge.
        footer.Rect.Place(Alignment.LowerRight, new Vector2(0f, -StageSelectPageLayout.FooterSize.Y), StageSelectPageLayout.FooterSize);
        view.footer = StageSelectPageLayout.Mover(footer.Rect);
        view.startButton = UiBuilder.Button(footer.Transform, "StartButton", Text("stage_select_start"), UiSkin.Accent);
        view.startButton.GetComponent<Image>()!.Rect.Place(Alignment.MiddleRight, new Vector2(-24f, 0f), new Vector2(300f, 96f));
        view.adsButton = UiBuilder.Button(footer.Transform, "AdsButton", Text("stage_select_ads_start"), UiSkin.Positive);
        // The buttons sit at opposite ends: 300 and 380 wide with margins of 24, they need a
        // footer at least 728 wide to stay apart.
        view.adsButton.GetComponent<Image>()!.Rect.Place(Alignment.MiddleLeft, new Vector2(24f, 0f), new Vector2(380f, 96f));
        return view;
    }

    /// <summary>
    /// Looks up a caption's wording; UiBuilder.Text, used beside it, creates the text object.
    /// </summary>
    private static string Text(string key) => Constant.Localized.KeyToLog(key);
}
