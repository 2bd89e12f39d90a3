/*
 * Builds the result modal's object tree in code and registers the builder under the modal's prefab
 * key. Build creates each piece and stores it in a field of the view, so the view works with ready
 * references and needs no search by name. Texts that depend on the battle start empty, while fixed
 * captions are looked up during the build. The helpers below make the repeated or nested pieces:
 * the outcome containers, the difficulty badges, the feature card, the tutorial blocks and the
 * bottom buttons.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Art;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Tutorials;

namespace LastBasement.Game.Screens.Campaign.BattleResult;

/// <summary>
/// The result card over the dimmed battle: a lamp-lit panel with the outcome's title, the survivor (or a zombie after
/// a loss) on the left, the badge and stage name, the reward row and the feature card, and the buttons along the bottom.
/// </summary>
public static class BattleResultModalLayout
{
    public static readonly Vector2 PanelSize = new(1360f, 820f);
    /// <summary>
    /// Indexed by difficulty - 1 in Badges, whose loop runs to 3, so a further difficulty needs a
    /// colour here as well as a longer loop.
    /// </summary>
    public static readonly Color[] BadgeColors = [Color.FromHex("#8BD35A"), Color.FromHex("#F0A267"), Color.FromHex("#E0485A")];
    private const int DefeatEnemyModel = 0;

    public static void Register()
    {
        ScreenLayout.RegisterOnce(Constant.Prefabs.BattleResultModal, Build);
    }

    private static SceneObject Build()
    {
        var (root, modal, view) = ScreenLayout.Root<BattleResultModal, BattleResultModalView>();
        modal.root = view;
        var viewObject = view.SceneObject;

        // Stretched over the whole view, behind a panel that covers only PanelSize.
        UiBuilder.Image(viewObject.Transform, "Dim", UiSkinSprites.White, ArtPalette.Ink.WithAlpha(170)).Rect.Stretch();
        var panel = UiBuilder.Panel(viewObject.Transform, "Panel", UiSkin.Panel);
        panel.Rect.Place(Alignment.MiddleCenter, new Vector2(0f, 20f), PanelSize);
        var glow = WidgetArt.Decoration(panel.Transform, "LampGlow", UiSkinSprites.Circle, ArtPalette.Lamp.WithAlpha(40));
        glow.Rect.Place(Alignment.UpperLeft, new Vector2(40f, 60f), new Vector2(560f, 560f));
        var p = panel.Transform;

        view.skeletonGraphic = new SceneObject("Survivor", p).AddComponent<FigureGraphic>();
        view.skeletonGraphic.Rect.Place(Alignment.LowerLeft, new Vector2(250f, 150f), new Vector2(10f, 10f));
        view.skeletonGraphic.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        // A win passes no picture, so its portrait object stays inactive and the survivor figure
        // stands on the left; a loss passes the large image of enemy model 0.
        view.victoryObj = Outcome(p, "VictoryObj", "result_victory", ArtPalette.Lamp, null);
        view.defeatedObj = Outcome(p, "DefeatedObj", "result_defeat", ArtPalette.Blood, Constant.Textures.GetEnemyModel(DefeatEnemyModel, IconSize.Large));

        view.resultBadge = WidgetArt.Decoration(p, "ResultBadge", UiSkinSprites.Pill, UiSkin.PanelDeep);
        view.resultBadge.Rect.Place(Alignment.UpperCenter, new Vector2(160f, -170f), new Vector2(300f, 80f));
        view.difficultyIcon = WidgetArt.Decoration(p, "DifficultyIcon", UiSkinSprites.Circle, Color.White);
        view.difficultyIcon.PreserveAspect = true;
        view.difficultyIcon.Rect.Place(Alignment.UpperCenter, new Vector2(40f, -160f), new Vector2(96f, 96f));
        view.difficulty = UiBuilder.Title(p, "Difficulty", "", 40f);
        view.difficulty.Rect.Place(Alignment.UpperCenter, new Vector2(200f, -170f), new Vector2(260f, 80f));
        view.chapter = UiBuilder.Title(p, "Chapter", "", 44f, UiSkin.TextLight);
        view.chapter.Rect.Place(Alignment.UpperCenter, new Vector2(160f, -260f), new Vector2(700f, 70f));
        view.badgeResources = Badges();

        var rewards = UiBuilder.Text(p, "RewardsCaption", Text("result_rewards"), 32f, UiSkin.TextDim, Alignment.MiddleLeft, UiSkin.TitleFont);
        rewards.Rect.Place(Alignment.UpperLeft, new Vector2(520f, -300f), new Vector2(400f, 50f));
        var list = UiBuilder.Node(p, "ItemListContainer");
        // Wide enough for five slots of 160 with four gaps of 16, which makes 864. The five
        // matches RewardSlots in the presenter and the 16 matches the row's Spacing, so they have
        // to change together.
        list.Place(Alignment.UpperLeft, new Vector2(520f, -350f), new Vector2(5 * 160f + 4 * 16f, 160f));
        var row = list.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 16f;
        row.ChildAlignment = Alignment.MiddleLeft;
        view.itemListContainer = list.Transform;

        view.introTab = FeatureTab(p);

        view.victoryTutorialBlock = TutorialBlock(viewObject.Transform, "VictoryTutorialBlock", out view.victoryTutorialText);
        view.defeatTutorialBlock = TutorialBlock(viewObject.Transform, "DefeatTutorialBlock", out view.defeatTutorialText);
        // Holds the same two objects as the fields above, so that code can go through both blocks
        // without naming them.
        view.tutorialBlockList = [view.victoryTutorialBlock, view.defeatTutorialBlock];

        // The buttons hang on the view's object and not on the panel, so their offsets count from
        // the bottom of the full view. Centres 420 apart with a width of 360 leave gaps of 60.
        view.returnButton = BottomButton(viewObject.Transform, "ReturnButton", Text("result_return"), new Vector2(-420f, 70f), UiSkin.PanelLight);
        view.adsButton = BottomButton(viewObject.Transform, "AdsButton", Text("result_ads"), new Vector2(0f, 70f), UiSkin.Positive);
        // The label starts empty because the presenter supplies Continue or Retry through
        // ContinueButtonText.
        view.continueButton = BottomButton(viewObject.Transform, "ContinueButton", "", new Vector2(420f, 70f), UiSkin.Accent);
        // Relies on UiBuilder.Button making a Text child even for an empty label; without one the
        // field would be null despite its type.
        view.continueButtonText = view.continueButton.GetComponentInChildren<Text>()!;
        view.skipTutorialButton = TutorialLayouts.Skip(viewObject.Transform, "battle_skip");
        return root;
    }

    /// <summary>
    /// Makes one outcome's title and picture under a single stretched node, so that switching the
    /// container's root shows or hides both at once. A null pictureKey means this outcome has no
    /// picture.
    /// </summary>
    private static ResultContainer Outcome(Transform parent, string name, string titleKey, Color color, string? pictureKey)
    {
        var node = UiBuilder.Node(parent, name).Stretch();
        var title = UiBuilder.Title(node.Transform, "Title", Text(titleKey), 110f, color);
        title.Rect.Place(Alignment.UpperCenter, new Vector2(160f, -30f), new Vector2(900f, 130f));
        var picture = WidgetArt.Icon(node.Transform, "Potrait", pictureKey);
        picture.PreserveAspect = true;
        picture.Rect.Place(Alignment.LowerLeft, new Vector2(60f, 150f), new Vector2(380f, 500f));
        // Without a key the image has nothing to show, so its object is switched off, though the
        // container still refers to it.
        picture.SceneObject.SetActive(pictureKey is not null);
        return new ResultContainer { root = node.SceneObject, title = title, potrait = picture.SceneObject };
    }

    /// <summary>
    /// Returns the badges in order of difficulty, which counts from 1 while the list counts from 0:
    /// difficulty 2 lands at index 1 with the text key difficulty_2 and BadgeColors[1].
    /// </summary>
    private static List<DifficultyBadge> Badges()
    {
        var assets = EngineLoop.Require().Assets;
        var badges = new List<DifficultyBadge>();
        for (var d = 1; d <= 3; d++)
        {
            // A missing icon does not stop the build: the plain circle takes its place, and the
            // list keeps its three entries and their order.
            var icon = assets.TryLoad<Sprite>(Constant.Textures.GetStageDifficultyTexture(d), out var sprite) ? sprite : UiSkinSprites.Circle;
            badges.Add(new DifficultyBadge(UiSkinSprites.Pill, icon, "difficulty_" + d, BadgeColors[d - 1]));
        }
        return badges;
    }

    /// <summary>
    /// The view component sits on the holder and the visible card is a child of it, so hiding the
    /// container leaves the view's own object active.
    /// </summary>
    private static FeatureIntroTabView FeatureTab(Transform parent)
    {
        var holder = UiBuilder.Node(parent, "IntroTab");
        holder.Place(Alignment.LowerLeft, new Vector2(520f, 120f), new Vector2(860f, 170f));
        var view = holder.AddComponent<FeatureIntroTabView>();
        var card = UiBuilder.Panel(holder.Transform, "Container", UiSkin.PanelLight);
        // The card is only for reading, so it is kept from catching pointer input.
        card.RaycastTarget = false;
        card.Rect.Stretch();
        view.container = card.SceneObject;
        view.potrait = WidgetArt.Icon(card.Transform, "Potrait", null);
        view.potrait.PreserveAspect = true;
        view.potrait.Rect.Place(Alignment.MiddleLeft, new Vector2(16f, 0f), new Vector2(150f, 150f));
        var caption = UiBuilder.Text(card.Transform, "Caption", Text("result_new_feature"), 24f, UiSkin.Accent, Alignment.UpperLeft, UiSkin.TitleFont);
        caption.Rect.Place(Alignment.UpperLeft, new Vector2(210f, -10f), new Vector2(600f, 34f));
        view.title = UiBuilder.Text(card.Transform, "Title", "", 34f, UiSkin.TextLight, Alignment.UpperLeft, UiSkin.TitleFont);
        view.title.Rect.Place(Alignment.UpperLeft, new Vector2(210f, -44f), new Vector2(620f, 44f));
        view.description = UiBuilder.Text(card.Transform, "Description", "", 26f, UiSkin.TextDim, Alignment.UpperLeft);
        view.description.Rect.Place(Alignment.UpperLeft, new Vector2(210f, -92f), new Vector2(620f, 100f));
        return view;
    }

    /// <summary>
    /// Gives back both the block to show or hide and, through the out parameter, the note's text,
    /// so that the wording can be changed after the build. Victory and defeat blocks start from the
    /// same tutorial_10 note.
    /// </summary>
    private static SceneObject TutorialBlock(Transform parent, string name, out Text text)
    {
        var block = UiBuilder.Image(parent, name, UiSkinSprites.White, TutorialLayouts.DimColor);
        block.Rect.Stretch();
        var note = TutorialLayouts.Note(block.Transform, "tutorial_10", Alignment.MiddleCenter, new Vector2(0f, 60f));
        text = note.GetComponentInChildren<Text>()!;
        // Starts hidden, since the dim layer would otherwise cover the whole result as soon as it
        // opens.
        block.SceneObject.SetActive(false);
        return block.SceneObject;
    }

    private static Button BottomButton(Transform parent, string name, string label, Vector2 offset, Color face)
    {
        var button = UiBuilder.Button(parent, name, label, face);
        // The button is placed through the Image on its own object, so this needs UiBuilder.Button
        // to put one there.
        button.GetComponent<Image>()!.Rect.Place(Alignment.LowerCenter, offset, new Vector2(360f, 100f));
        return button;
    }

    /// <summary>
    /// Shares its name with the Text component type: Text(...) with a key is this lookup, while
    /// GetComponentInChildren&lt;Text&gt; means the type.
    /// </summary>
    private static string Text(string key) => Constant.Localized.KeyToLog(key);
}
