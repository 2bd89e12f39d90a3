/*
 * Builds the seven-day gift page in code and registers the builder under the page's prefab key.
 * Build creates the tap area first, then the top bar, the countdown text, the cards for days 1 to
 * 6 in a loop and the day 7 card after it. Card makes a single card and fills the fields of its
 * NewCommanderItemView. The page view pairs cards with states by list index, so the cards must be
 * added in day order.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Shop.ShopWidgets;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Shop.NewCommander;

/// <summary>
/// The dusk street with a tap-anywhere button behind everything, a top bar, six day cards in two rows and a larger
/// day-7 card beside them with room for its survivor and a second reward, the countdown and the continue caption.
/// </summary>
public static class NewCommanderPageLayout
{
    public const string TitleKey = "new_commander_title";
    public const string ContinueKey = "tap_to_continue";

    /// <summary>
    /// Size of the cards for days 1 to 6; the grid offsets in Build are derived from it.
    /// </summary>
    private static readonly Vector2 DayCard = new(300f, 330f);
    private static readonly Vector2 LastDayCard = new(470f, 700f);

    public static void Register()
    {
        ScreenLayout.RegisterOnce(Constant.Prefabs.NewCommanderPage, Build);
    }

    private static SceneObject Build()
    {
        var (page, view) = ShopFrames.Root<NewCommanderPage, NewCommanderPageView>(nameof(NewCommanderPage));
        page.root = view;
        ShopFrames.Dusk(view.Transform);
        // A transparent image gives the button an area to hit without showing anything. It is made
        // before the cards, so it lies behind them.
        var tapAnywhere = UiBuilder.Image(view.Transform, "ContinueButton", UiSkinSprites.White, Color.Transparent);
        tapAnywhere.Rect.Stretch();
        view._continueButton = tapAnywhere.AddComponent<Button>();
        view._continueButton.TargetGraphic = tapAnywhere;
        view._returnButton = ShopFrames.TopBar(view.Transform, TitleKey);

        var reset = UiBuilder.Text(view.Transform, "ResetOnText", "", 34f, UiSkin.Accent);
        reset.Rect.Place(Alignment.UpperCenter, new Vector2(0f, -140f), new Vector2(900f, 50f));
        view._resetOnText = reset;

        // Stops at day 6, because day 7 has its own size, place and second reward.
        for (var day = 1; day < NewCommanderPagePresenter.Days; day++)
        {
            var column = (day - 1) % 3;
            var line = (day - 1) / 3;
            // Offsets are card centres from the middle of the screen, with gaps of 30 across and
            // 40 down. Day 1 lands at (-630, 175) and day 5 at (-300, -195). Day 6 is centred at
            // 30 and ends at 180, short of the day 7 card, whose left edge is 520 - 235 = 285.
            var offset = new Vector2(-780f + column * (DayCard.X + 30f) + DayCard.X / 2f, 175f - line * (DayCard.Y + 40f));
            view._newCommanderItemViews.Add(Card(view.Transform, day, DayCard, offset, withSecond: false));
        }
        view._newCommanderItemViews.Add(Card(view.Transform, NewCommanderPagePresenter.Days, LastDayCard, new Vector2(520f, -10f), withSecond: true));

        var caption = UiBuilder.Text(view.Transform, "TapToContinue", Constant.Localized.KeyToLog(ContinueKey), 32f, UiSkin.TextDim);
        caption.Rect.Place(Alignment.LowerCenter, new Vector2(0f, 40f), new Vector2(900f, 50f));
        // Lets a tap on the caption reach the button behind it.
        caption.RaycastTarget = false;
        return page.SceneObject;
    }

    /// <summary>
    /// Builds one card centred on offset. With withSecond the first reward moves left to make room,
    /// and the second icon and amount are created; otherwise those two fields stay null, which
    /// tells NewCommanderItemView not to bind them.
    /// </summary>
    private static NewCommanderItemView Card(Transform parent, int day, Vector2 size, Vector2 offset, bool withSecond)
    {
        var root = UiBuilder.Node(parent, $"Day{day}");
        root.Place(Alignment.MiddleCenter, offset, size);
        var card = root.AddComponent<NewCommanderItemView>();

        // Made before the panel, so the glow lies behind it. The whole object is stored, because
        // the view switches it on and off.
        var glow = WidgetArt.Decoration(root.Transform, "GlowEffect", ShopArt.Glow, Color.White);
        glow.Rect.Stretch(-70f);
        card._glowEffect = glow.SceneObject;
        var panel = UiBuilder.Panel(root.Transform, "Panel", withSecond ? UiSkin.PanelLight : UiSkin.Panel);
        panel.Rect.Stretch();
        // The panel covers most of the card, so it must not catch taps meant for the tap-anywhere
        // button.
        panel.RaycastTarget = false;

        var ribbon = WidgetArt.Decoration(root.Transform, "DayRibbon", UiSkinSprites.Button, UiSkin.AccentDeep);
        ribbon.Rect.Place(Alignment.UpperCenter, new Vector2(0f, 18f), new Vector2(size.X - 60f, 64f));
        var dayText = UiBuilder.Title(ribbon.Transform, "DayText", "", 38f, UiSkin.TextLight);
        card._dayText = dayText;

        var iconSize = withSecond ? 170f : 150f;
        var iconY = withSecond ? 120f : 10f;
        var icon = WidgetArt.Icon(root.Transform, "RewardIconImage", null);
        // An empty picture holds the place until the view loads one; for a survivor day no icon
        // key is set.
        icon.Sprite = ShopArt.Empty;
        icon.Color = Color.White;
        icon.PreserveAspect = true;
        icon.Rect.Place(Alignment.MiddleCenter, new Vector2(withSecond ? -90f : 0f, iconY), new Vector2(iconSize, iconSize));
        card._rewardIconImage = icon;
        var value = WidgetArt.Number(root.Transform, "RewardValueText", 44f);
        // Day 7's two amounts share one line under their pictures.
        value.Rect.Place(Alignment.LowerCenter, new Vector2(withSecond ? -80f : 0f, withSecond ? 70f : 34f), new Vector2(220f, 56f));
        card._rewardValueText = value;

        var figure = new SceneObject("SkeletonGraphic", root.Transform).AddComponent<FigureGraphic>();
        figure.Rect.Place(Alignment.LowerCenter, new Vector2(withSecond ? -80f : 0f, withSecond ? 150f : 90f), new Vector2(10f, 10f));
        // The rig is sized by scale, not by its 10 by 10 rect: 1.8 on the large card and 0.55 on
        // the small ones.
        var scale = withSecond ? 1.8f : 0.55f;
        figure.Transform.LocalScale = new Vector3(scale, scale, 1f);
        card._skeletonGraphic = figure;

        if (withSecond)
        {
            var second = WidgetArt.Icon(root.Transform, "RewardIconImage1", null);
            second.Sprite = ShopArt.Empty;
            second.Color = Color.White;
            second.PreserveAspect = true;
            second.Rect.Place(Alignment.MiddleCenter, new Vector2(120f, -90f), new Vector2(150f, 150f));
            card._rewardIconImage1 = second;
            var secondValue = WidgetArt.Number(root.Transform, "RewardValueText1", 44f);
            secondValue.Rect.Place(Alignment.LowerCenter, new Vector2(120f, 70f), new Vector2(220f, 56f));
            card._rewardValueText1 = secondValue;
        }

        // Made last, so the veil and the tick cover the finished card. The view shows or hides
        // both through this one parent.
        var claimed = UiBuilder.Node(root.Transform, "HasClaimed").Stretch();
        var veil = WidgetArt.Decoration(claimed.Transform, "Veil", UiSkinSprites.Panel, ShopFrames.Veil);
        veil.Type = ImageType.Sliced;
        veil.Rect.Stretch();
        var tick = WidgetArt.Decoration(claimed.Transform, "Tick", ShopArt.Tick, Color.White);
        tick.Rect.Place(Alignment.MiddleCenter, Vector2.Zero, new Vector2(120f, 120f));
        card._hasClaimed = claimed.SceneObject;
        return card;
    }
}
