/*
 * Builds the widget tree of the survivor purchase modal in code and hands the widgets to its view.
 * Register files Build under the modal's prefab key; Build creates the root, the backdrop and the
 * card, then fills the view's fields from left to right and top to bottom. Nothing here depends on
 * a product: texts start empty, icons start without a picture, and both payment icons are created,
 * leaving the view to fill, show or hide them when it binds. The view's star and group lists are
 * filled by index, so their order here decides which state each one shows.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Shop.ShopWidgets;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Shop.SurvivorPurchase;

/// <summary>
/// A card with the survivor's lobby figure on a lamp-lit stage on the left, and on the right its stars, name, role,
/// two group badges, its special skill, the hint, what it costs (an item, or the ad count with the ad icon) and the
/// unlock button.
/// </summary>
public static class SurvivorPurchaseModalLayout
{
    /// <summary>
    /// Both are localization keys rather than display texts; the title key goes to the card as it
    /// is, while the unlock key is resolved through KeyToLog.
    /// </summary>
    public const string TitleKey = "survivor_purchase_title";
    public const string UnlockKey = "survivor_purchase_unlock";

    public static void Register()
    {
        // Build is passed as a delegate, so registering creates no widgets by itself.
        ScreenLayout.RegisterOnce(Constant.Prefabs.SurvivorPurchaseModal, Build);
    }

    private static SceneObject Build()
    {
        var (modal, view) = ShopFrames.Root<SurvivorPurchaseModal, SurvivorPurchaseModalView>(nameof(SurvivorPurchaseModal));
        modal.root = view;
        // The view's widget fields start as null!, so one left unassigned in this method would
        // fail when the view binds it.
        view.bgButton = ShopFrames.Backdrop(view.Transform);
        var card = ShopFrames.Card(view.Transform, "Card", new Vector2(1500f, 900f), TitleKey);
        view.returnButton = ShopFrames.CloseButton(card.Transform, "ReturnButton");

        var stage = card.Well("Stage", UiSkinSprites.Panel, UiSkin.PanelDeep, new Vector2(50f, -150f), new Vector2(560f, 700f));
        var glow = WidgetArt.Decoration(stage.Transform, "Glow", ShopArt.Glow, Color.White);
        glow.Rect.Place(Alignment.MiddleCenter, new Vector2(0f, 40f), new Vector2(560f, 560f));
        var figure = new SceneObject("SkeletonGraphic", stage.Transform).AddComponent<FigureGraphic>();
        figure.Rect.Place(Alignment.LowerCenter, new Vector2(-40f, 50f), new Vector2(10f, 10f));
        figure.Transform.LocalScale = new Vector3(2.3f, 2.3f, 1f);
        // Skin and animation are chosen before there is any skeleton data; the view loads the data
        // later and then rebuilds the figure.
        figure.Skin = Constant.UnitLobbyConfig.Skin;
        figure.Animation = Constant.UnitLobbyConfig.Animation;
        view.skeletonGraphic = figure;

        var stars = UiBuilder.Node(card.Transform, "Stars");
        // Clear of the title ribbon above them.
        stars.Place(Alignment.UpperLeft, new Vector2(660f, -144f), new Vector2(6 * 64f, 60f));
        // The view shows the first stars of this list and hides the rest, so they must be added
        // from left to right. The step of 64 leaves 4 between stars 60 wide, and six steps give
        // the row its width of 384.
        for (var i = 0; i < SurvivorPurchaseModalView.StarCount; i++)
        {
            var star = WidgetArt.Decoration(stars.Transform, $"Star{i}", ShopArt.StarIcon, Color.White);
            star.Rect.Place(Alignment.MiddleLeft, new Vector2(i * 64f, 0f), new Vector2(60f, 60f));
            view.stars.Add(star.SceneObject);
        }
        var body = card.Column(Alignment.UpperLeft, 660f, 780f);
        // A narrower column for the skill texts: it starts 130 right of the body column, past the
        // 110 wide skill icon, and both columns end at 1440.
        var beside = card.Column(Alignment.UpperLeft, 790f, 650f);
        view.survivorName = body.Title("SurvivorName", -212f, 76f, 64f, UiSkin.Accent);
        view.roleIcon = WidgetArt.Icon(card.Transform, "RoleIcon", null);
        view.roleIcon.Rect.Place(Alignment.UpperRight, new Vector2(-70f, -140f), new Vector2(96f, 96f));
        // Two badges to match the two group states of the view state, paired by index; a third
        // badge would have no state and would stay unbound.
        for (var i = 0; i < 2; i++)
        {
            view.groups.Add(Group(card.Transform, i));
        }
        var skill = WidgetArt.Icon(card.Transform, "SpecialSkillIcon", null);
        skill.Rect.Place(Alignment.UpperLeft, new Vector2(660f, -390f), new Vector2(110f, 110f));
        view.specialSkillIcon = skill;
        view.specialSkillTitle = beside.Title("SpecialSkillTitle", -388f, 48f, 38f, UiSkin.Accent);
        // Room for five lines: the longest skill text runs that long.
        view.specialSkillDescription = beside.Line("SpecialSkillDescription", -440f, 170f, 28f, UiSkin.TextDim, Alignment.UpperLeft);
        view.hint = body.Line("Hint", -630f, 44f, 30f, UiSkin.TextLight);

        // Parent of both payment icons, which fill the same square, so the view can hide them
        // together or show one of the two.
        var require = UiBuilder.Node(card.Transform, "RequireItem");
        require.Place(Alignment.LowerLeft, new Vector2(660f, 60f), new Vector2(90f, 90f));
        view.requireItem = require.SceneObject;
        view.requireItemIcon = WidgetArt.Icon(require.Transform, "RequireItemIcon", null);
        view.requireItemIcon.Rect.Stretch();
        var ad = WidgetArt.Decoration(require.Transform, "AdIcon", ShopArt.AdIcon, Color.White);
        ad.Rect.Stretch();
        view.adIcon = ad.SceneObject;
        // The cost hangs on the card and not on the RequireItem node, so it stays visible when
        // that node is hidden for a free or store-paid offer.
        view.cost = UiBuilder.Title(card.Transform, "Cost", "", 52f);
        view.cost.Alignment = Alignment.MiddleLeft;
        view.cost.Rect.Place(Alignment.LowerLeft, new Vector2(770f, 70f), new Vector2(260f, 70f));
        view.purchaseButton = card.Confirm("PurchaseButton", Constant.Localized.KeyToLog(UnlockKey), UiSkin.Positive, Alignment.LowerRight, new Vector2(-70f, 56f),
            new Vector2(360f, 100f));
        return modal.SceneObject;
    }

    private static SurvivorGroup Group(Transform card, int index)
    {
        var badge = WidgetArt.Decoration(card, $"Group{index}", UiSkinSprites.Pill, UiSkin.PanelLight);
        badge.Type = ImageType.Sliced;
        // Badge 0 starts at 660 and badge 1 at 660 + 390 = 1050, which leaves 20 between badges
        // 370 wide.
        badge.Rect.Place(Alignment.UpperLeft, new Vector2(660f + index * 390f, -290f), new Vector2(370f, 80f));
        var icon = WidgetArt.Icon(badge.Transform, "Icon", null);
        icon.Rect.Place(Alignment.MiddleLeft, new Vector2(6f, 0f), new Vector2(72f, 72f));
        var name = UiBuilder.Text(badge.Transform, "GroupName", "", 28f, UiSkin.TextLight, Alignment.MiddleLeft);
        name.Rect.Place(Alignment.MiddleLeft, new Vector2(90f, 0f), new Vector2(270f, 60f));
        // The container is the whole badge, so switching it off hides the icon and the name with
        // it.
        return new SurvivorGroup { container = badge.SceneObject, icon = icon, groupName = name };
    }
}
