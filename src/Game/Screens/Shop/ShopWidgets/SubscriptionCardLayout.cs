/*
 * Builds the pass cards in code and registers them as prefabs. RegisterAll goes through the
 * subscription table and registers a factory under each pass's key; the factory calls Build, which
 * reads that pass's rows, lays out the card and fills the fields of its SubscriptionItemView.
 * Grant adds one chip per row and Ticket draws the pass's picture. Price, bonus and remaining time
 * are left for the view to fill from its state.
 */
using System.Globalization;
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Raster;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Art;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Shop.ShopWidgets;

/// <summary>
/// One card layout per pass of the loaded table, each a ticket in its own colour with the pass's name, what it
/// grants at once and every day, its value tag, its price and the days left while subscribed.
/// </summary>
public static class SubscriptionCardLayout
{
    private static readonly Color[] TicketColors = [ArtPalette.Horizon, ArtPalette.Infected, ArtPalette.Steel, ArtPalette.Lamp];

    /// <summary>Registers the card of every pass id once; run it once the tables are loaded.</summary>
    public static void RegisterAll()
    {
        var assets = EngineLoop.Require().Assets;
        foreach (var pass in SubscriptionMaster.Instance.GetAllUniqueSubscription())
        {
            var key = Constant.Prefabs.GetSubscriptionPrefab(pass.subId);
            // A key that is already registered is skipped, so running this again adds only passes
            // that are still missing.
            if (!assets.Contains(key))
            {
                // The factory captures just the id, and Build looks the rows up when it runs.
                var id = pass.subId;
                Assets.Register(new Prefab(key, () => Build(id)));
            }
        }
    }

    /// <summary>
    /// Each row is one granted item, while the name and description come from the first row alone.
    /// A pass without rows gets empty texts and no chips.
    /// </summary>
    private static SceneObject Build(int subscriptionId)
    {
        var rows = SubscriptionMaster.Instance.GetBySubscriptionId(subscriptionId);
        // The remainder picks one of the four colours: id 6 gives index 2, Steel, and ids four
        // apart share a colour. Math.Abs keeps the index from going negative, so -1 gives 1.
        var color = TicketColors[Math.Abs(subscriptionId) % TicketColors.Length];
        var card = new SceneObject($"Sub_{subscriptionId}").AddComponent<Image>();
        card.Sprite = UiSkinSprites.Panel;
        card.Type = ImageType.Sliced;
        card.Color = ArtPalette.Darken(color, 0.55f);
        card.Rect.SizeDelta = new Vector2(1640f, 300f);
        // The view's fields start out null and its Initialize uses all of them, so each must be
        // assigned before Build returns.
        var view = card.AddComponent<SubscriptionItemView>();
        view.button = card.AddComponent<Button>();
        view.button.TargetGraphic = card;

        var ticket = WidgetArt.Decoration(card.Transform, "Ticket", Ticket(subscriptionId, color), Color.White);
        ticket.Rect.Place(Alignment.MiddleLeft, new Vector2(20f, 0f), new Vector2(260f, 260f));
        var name = UiBuilder.Title(card.Transform, "PassName", rows.FirstOrDefault()?.name ?? "", 50f);
        name.Alignment = Alignment.MiddleLeft;
        name.Rect.Place(Alignment.UpperLeft, new Vector2(300f, -24f), new Vector2(800f, 64f));
        var description = UiBuilder.Text(card.Transform, "PassDescription", rows.FirstOrDefault()?.description ?? "", 28f, UiSkin.TextLight, Alignment.MiddleLeft);
        // As wide as the card allows short of the price pill, so the longer descriptions stay on one line.
        description.Rect.Place(Alignment.UpperLeft, new Vector2(300f, -92f), new Vector2(940f, 40f));
        // Chips are 310 wide and step by 330, leaving gaps of 20: three rows start at 300, 630 and
        // 960. The third ends at 1270, just short of the price pill, whose left edge is at 1640 -
        // 60 - 300 = 1280, so three is the most that fits beside it.
        var x = 300f;
        foreach (var row in rows)
        {
            Grant(card.Transform, row.itemId, row.instantAmount, row.dailyAmount, x);
            x += 330f;
        }

        // The positive offsets push the star 10 past the card's right edge and 20 above its top.
        var (tag, bonus) = ShopFrames.BonusStar(card.Transform, "BonusTag", "Bonus", 140f);
        tag.Rect.Place(Alignment.UpperRight, new Vector2(10f, 20f), new Vector2(140f, 140f));
        view.bonusTag = tag.SceneObject;
        view.bonus = bonus;
        var pill = WidgetArt.Decoration(card.Transform, "PricePill", UiSkinSprites.Pill, UiSkin.Positive);
        pill.Type = ImageType.Sliced;
        pill.Rect.Place(Alignment.MiddleRight, new Vector2(-60f, -30f), new Vector2(300f, 84f));
        view.price = UiBuilder.Title(pill.Transform, "Price", "", 40f, UiSkin.TextLight);
        // Fits under the price pill: it spans 16 to 60 from the card's bottom, and the pill begins
        // at 150 - 30 - 42 = 78.
        var expired = WidgetArt.Decoration(card.Transform, "ExpiredObj", UiSkinSprites.Pill, UiSkin.PanelDeep);
        expired.Type = ImageType.Sliced;
        expired.Rect.Place(Alignment.LowerRight, new Vector2(-60f, 16f), new Vector2(300f, 44f));
        view.expiredObj = expired.SceneObject;
        view.expiredTime = UiBuilder.Text(expired.Transform, "ExpiredTime", "", 26f, UiSkin.Accent);
        return card.SceneObject;
    }

    /// <summary>
    /// An instant amount of 100 and a daily one of 20 read "100 now" over "+20 a day"; a zero
    /// amount is still written. The icon ends at 100 and the text runs from 110 to the chip's full
    /// width of 310.
    /// </summary>
    private static void Grant(Transform card, int itemId, int instant, int daily, float x)
    {
        var chip = WidgetArt.Decoration(card, $"Grant{itemId}", UiSkinSprites.Pill, UiSkin.PanelDeep.WithAlpha(200));
        chip.Type = ImageType.Sliced;
        chip.Rect.Place(Alignment.LowerLeft, new Vector2(x, 30f), new Vector2(310f, 110f));
        var icon = WidgetArt.Icon(chip.Transform, "Icon", Constant.Textures.GetItemModel(itemId));
        icon.PreserveAspect = true;
        icon.Rect.Place(Alignment.MiddleLeft, new Vector2(10f, 0f), new Vector2(90f, 90f));
        var text = UiBuilder.Text(chip.Transform, "Amounts",
            string.Create(CultureInfo.InvariantCulture, $"{instant} now\n+{daily} a day"), 26f, UiSkin.TextLight, Alignment.MiddleLeft);
        text.Rect.Place(Alignment.MiddleLeft, new Vector2(110f, 0f), new Vector2(200f, 100f));
    }

    /// <summary>
    /// The colour is drawn into the pixels, so Build places the sprite with Color.White instead of
    /// tinting it again. The id in the name keeps the passes' textures apart.
    /// </summary>
    private static Sprite Ticket(int subscriptionId, Color color)
    {
        var name = $"ui_shop_pass_{subscriptionId}";
        var canvas = new RasterCanvas(160, 160);
        canvas.Clear(Color.Transparent);
        Glyphs.Ticket(new Pen(canvas), new Vector2(50f, 50f), 96f, color);
        return new Sprite(name, canvas.ToTexture(name));
    }
}
