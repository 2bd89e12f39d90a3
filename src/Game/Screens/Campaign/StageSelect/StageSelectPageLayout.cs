/*
 * Builds the whole stage-select page in code and registers it under its prefab key. Build makes
 * the pieces from back to front, as later children lie over earlier ones, and hands each to a
 * field of StageSelectView. The small helpers place tabs, arrows, hints and toasts and wrap a rect
 * in a mover. Hints, toasts, the backdrop and the light focus start inactive, to be shown when
 * they are needed.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Art;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Startup;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Header;
using LastBasement.Game.Shell.Widgets.Tutorials;

namespace LastBasement.Game.Screens.Campaign.StageSelect;

/// <summary>
/// The stage-select page: the dusk sky, the header, the map card (its dim border takes a missed tap as back), the
/// difficulty tabs with their tags, the chapter arrows, the detail panel off the right edge and the map tutorials.
/// </summary>
public static class StageSelectPageLayout
{
    /// <summary>
    /// Sizes and offsets are in the page's layout units; the card sits 80 below the centre, and
    /// panel and footer share one width.
    /// </summary>
    public static readonly Vector2 CardSize = new(1840f, 780f);
    public static readonly Vector2 CardOffset = new(0f, -80f);
    public static readonly Vector2 PanelSize = new(760f, 700f);
    public static readonly Vector2 FooterSize = new(760f, 130f);

    public static void Register()
    {
        ScreenLayout.RegisterOnce(Constant.Prefabs.StageSelectPage, Build);
        // The page shows a chapter inside its map card, so the chapter's own layout is registered
        // along with it.
        ChapterLayout.Register();
    }

    private static SceneObject Build()
    {
        var (root, page, view) = ScreenLayout.Root<StageSelectPage, StageSelectView>();
        page.root = view;
        var viewObject = view.SceneObject;
        var p = viewObject.Transform;

        UiBuilder.Image(p, "Sky", DuskArt.Sky).Rect.Stretch();
        // Lies under the card and fills the page, so it catches the taps that land beside the
        // card.
        var border = UiBuilder.Image(p, "BackgroundButton", UiSkinSprites.White, ArtPalette.Ink.WithAlpha(90));
        border.Rect.Stretch();
        view.backgroundButton = border.AddComponent<Button>();

        var card = UiBuilder.Panel(p, "MapCard", UiSkin.PanelDeep);
        card.Rect.Place(Alignment.MiddleCenter, CardOffset, CardSize);
        // Clips the map to the card, since the container inside it slides sideways.
        card.AddComponent<RectMask>();
        var slider = UiBuilder.Node(card.Transform, "ViewContainer").Stretch();
        // One node is both the thing that slides and the parent of the chapter, so the chapter's
        // stages move with it.
        view.viewContainer = Mover(slider);
        view.chapterContainer = slider.Transform;
        var focus = WidgetArt.Decoration(card.Transform, "LightFocus", UiSkinSprites.Circle, ArtPalette.Lamp.WithAlpha(60));
        focus.Rect.Place(Alignment.MiddleLeft, new Vector2(200f, 0f), new Vector2(760f, 760f));
        focus.SceneObject.SetActive(false);
        view.lightFocus = focus.SceneObject;

        view.chapterTitle = UiBuilder.Title(card.Transform, "ChapterTitle", Text("stage_select_chapter_title"), 44f);
        view.chapterTitle.Alignment = Alignment.MiddleLeft;
        view.chapterTitle.Rect.Place(Alignment.UpperLeft, new Vector2(40f, -24f), new Vector2(900f, 64f));
        Tabs(card.Transform, view);
        view.previousButton = Arrow(card.Transform, "PreviousButton", "<", Alignment.LowerLeft, new Vector2(16f, 16f));
        view.nextButton = Arrow(card.Transform, "NextButton", ">", Alignment.LowerRight, new Vector2(-16f, 16f));

        view.header = HeaderLayout.Build(p);
        view.backButton = UiBuilder.Button(p, "BackButton", Text("stage_select_back"), UiSkin.PanelLight);
        view.backButton.GetComponent<Image>()!.Rect.Place(Alignment.LowerLeft, new Vector2(30f, 24f), new Vector2(240f, 80f));
        view.homeButton = UiBuilder.Button(p, "HomeButton", "", UiSkin.PanelLight);
        view.homeButton.SceneObject.SetActive(false);

        // Made before the detail panel so that it lies under the panel but over the map, header
        // and back button. It is handed to the panel's builder, as a tap on it closes the panel.
        var backdrop = UiBuilder.Image(p, "Backdrop", UiSkinSprites.White, ArtPalette.Ink.WithAlpha(110));
        backdrop.Rect.Stretch();
        backdrop.SceneObject.SetActive(false);
        view.backdrop = backdrop.SceneObject;
        view.stageDetailView = StageDetailLayout.Build(p, backdrop);
        // The map's notes lie over the panel and its backdrop, so the first tap lands on them; they sit over the map's
        // left half, where the first stages are, clear of the panel that slides in from the right.
        view.stageNodeIntro = TutorialLayouts.TapBlock(p, "StageNodeIntro", "stage_select_tutorial_node", new Vector2(-420f, 260f));
        view.thirdStageStartBlock = Hint(p, "ThirdStageStartBlock", "stage_select_tutorial_third", Alignment.UpperCenter, new Vector2(-420f, -250f));
        view.closePageBlock = Hint(p, "ClosePageBlock", "stage_select_tutorial_lobby", Alignment.LowerLeft, new Vector2(420f, 40f));
        view.hardModeUnlockedBlock = Hint(p, "HardModeUnlockedBlock", "stage_select_tutorial_hard", Alignment.UpperRight, new Vector2(-420f, -330f));
        // The panel's walkthrough shows the page's own skip, the one that finishes the tutorial in play.
        view.skipTutorialButton = TutorialLayouts.Skip(p, "battle_skip", Alignment.LowerLeft, new Vector2(300f, 30f));
        // Page and panel share one button object, so showing it from either side shows the same
        // skip.
        view.stageDetailView.skipTutorialButton = view.skipTutorialButton;

        // Hard and nightmare toasts share one place, so showing both together would print one over
        // the other.
        view.hardToastText = Toast(p, "HardToastText", "stage_select_toast_hard", new Vector2(560f, 330f));
        view.nightmareToastText = Toast(p, "NightmareToastText", "stage_select_toast_nightmare", new Vector2(560f, 330f));
        view.nextChapterToastText = Toast(p, "NextChapterToastText", "stage_select_toast_next_chapter", new Vector2(500f, -80f));
        // Gathers the page's and the panel's tutorial blocks in one list. It has to come after the
        // panel is built, because three of the entries are read from it.
        view.tutorialBlockList =
        [
            view.stageNodeIntro.SceneObject, view.thirdStageStartBlock, view.closePageBlock, view.hardModeUnlockedBlock,
            view.stageDetailView.targetTutorialBlock.SceneObject, view.stageDetailView.rewardTutorialBlock.SceneObject, view.stageDetailView.nonStartBlock,
        ];
        return root;
    }

    /// <summary>
    /// Makes the three difficulty tabs. The offsets -500, -280 and -60 are 220 apart, which leaves
    /// 20 between buttons 200 wide.
    /// </summary>
    private static void Tabs(Transform parent, StageSelectView view)
    {
        (Button Button, RectMover Tag, SceneObject Face) Tab(string name, int difficulty, float x)
        {
            // Difficulties count from 1 and the colour table from 0, so a tab has the same colour
            // as its stage discs.
            var tone = StageNodeArt.Tones[difficulty - 1];
            // Made before the button so that it lies under it: the tag reaches 76 + 24 = 100 down
            // and the button 18 + 72 = 90, so a strip of 10 shows below.
            var tag = WidgetArt.Decoration(parent, name + "Tag", UiSkinSprites.Pill, tone.Light);
            tag.Rect.Place(Alignment.UpperRight, new Vector2(x, -76f), new Vector2(180f, 24f));
            var button = UiBuilder.Button(parent, name + "Button", Text("difficulty_" + difficulty), UiSkin.PanelLight);
            button.GetComponent<Image>()!.Rect.Place(Alignment.UpperRight, new Vector2(x, -18f), new Vector2(200f, 72f));
            var face = WidgetArt.Decoration(button.Transform, "Unlocked", UiSkinSprites.Pill, tone.Light);
            face.Rect.Place(Alignment.LowerCenter, new Vector2(0f, 6f), new Vector2(120f, 8f));
            // Only the tag gets a mover; the button stays where it was placed.
            return (button, Mover(tag.Rect), face.SceneObject);
        }
        (view.normalButton, view.normalTag, _) = Tab("Normal", 1, -500f);
        (view.hardButton, view.hardTag, var hard) = Tab("Hard", 2, -280f);
        (view.nightmareButton, view.nightmareTag, var nightmare) = Tab("Nightmare", 3, -60f);
        // The faces of hard and nightmare are kept so that the view can switch them with the
        // unlock state; the normal one is dropped, as that tab has no such state.
        view.hardActiveGOs = [hard];
        view.nightmareActiveGOs = [nightmare];
    }

    private static Button Arrow(Transform parent, string name, string label, Alignment at, Vector2 offset)
    {
        var button = UiBuilder.Button(parent, name, label, UiSkin.PanelLight);
        button.GetComponent<Image>()!.Rect.Place(at, offset, new Vector2(70f, 110f));
        return button;
    }

    /// <summary>
    /// The note gets the given name in place of its own and starts hidden.
    /// </summary>
    private static SceneObject Hint(Transform parent, string name, string textKey, Alignment at, Vector2 offset)
    {
        var note = TutorialLayouts.Note(parent, textKey, at, offset);
        note.SceneObject.Name = name;
        note.SceneObject.SetActive(false);
        return note.SceneObject;
    }

    /// <summary>
    /// Starts hidden and takes its text at build time, so a later change of language would not
    /// reach it.
    /// </summary>
    private static Text Toast(Transform parent, string name, string textKey, Vector2 offset)
    {
        var text = UiBuilder.Title(parent, name, Text(textKey), 36f, ArtPalette.LampCore);
        text.Rect.Place(Alignment.MiddleCenter, offset, new Vector2(900f, 60f));
        text.SceneObject.SetActive(false);
        return text;
    }

    /// <summary>
    /// The mover needs its target set: StageDetailView, for one, reads its resting places from
    /// there.
    /// </summary>
    internal static RectMover Mover(UiRect rect)
    {
        var mover = rect.AddComponent<RectMover>();
        mover.target = rect;
        return mover;
    }

    private static string Text(string key) => Constant.Localized.KeyToLog(key);
}
