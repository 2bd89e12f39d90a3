/*
 * Builds the daily reward dialog from the loaded reward table. Register hands Build to the screen
 * layout; when Build runs, it counts the distinct stages, sizes the card to fit them and adds one
 * tile per stage to the view's list. Tile fills the fields that the item view binds to later. The
 * table has to be loaded before Build runs, and the order of tiles has to match the order in which
 * the presenter adds its item states, because the view pairs them by index.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Shop.ShopWidgets;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Shop.DailySupport;

/// <summary>
/// A wide card with one tile per step of the loaded table, left to right: the reward, its amount and the count,
/// a lamp glow and the watch button on the claimable step, a padlock on the steps ahead, a tick and a grey veil
/// on the steps taken.
/// </summary>
public static class DailySupportModalLayout
{
    public const string TitleKey = "daily_support_title";
    public const string CaptionKey = "daily_support_caption";
    public const string WatchKey = "daily_support_watch";

    /// <summary>
    /// Used for the tile, the row height and the card width alike, so a new tile size carries
    /// through to all three.
    /// </summary>
    private static readonly Vector2 TileSize = new(250f, 380f);
    private const float TileGap = 24f;

    public static void Register()
    {
        ScreenLayout.RegisterOnce(Constant.Prefabs.DailySupportModal, Build);
    }

    private static SceneObject Build()
    {
        var (modal, view) = ShopFrames.Root<DailySupportModal, DailySupportModalView>(nameof(DailySupportModal));
        modal.root = view;
        view._bgButton = ShopFrames.Backdrop(view.Transform);
        // A stage may have several reward rows but gets one tile. Rows with stages 0, 0, 1, 2 give
        // 0, 1, 2, in order of first appearance.
        var stages = DailySupportMaster.Instance.Rows.Select(r => r.stage).Distinct().ToList();
        // Three stages need 3 * 274 + 120 = 942 and get the minimum of 1000; four need 1216 and
        // widen the card.
        var width = MathF.Max(1000f, stages.Count * (TileSize.X + TileGap) + 120f);
        var card = ShopFrames.Card(view.Transform, "Card", new Vector2(width, 720f), TitleKey);
        view._closeButton = ShopFrames.CloseButton(card.Transform);
        var caption = UiBuilder.Text(card.Transform, "Caption", Constant.Localized.KeyToLog(CaptionKey), UiSkin.BodySize, UiSkin.TextDim);
        // Just under the title ribbon, clear of it and of the tiles.
        caption.Rect.Place(Alignment.UpperCenter, new Vector2(0f, -134f), new Vector2(width - 160f, 48f));

        var row = UiBuilder.Node(card.Transform, "Stages");
        // With four stages the row is 1136 wide and the tiles with their gaps take 1072, so 64 is
        // left over.
        row.Place(Alignment.MiddleCenter, new Vector2(0f, -30f), new Vector2(width - 80f, TileSize.Y));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = TileGap;
        layout.ChildAlignment = Alignment.MiddleCenter;
        foreach (var stage in stages)
        {
            // The position in this list decides which item state the tile receives.
            view._dailySupportItemViews.Add(Tile(row.Transform, stage));
        }

        // Empty at first; the presenter's countdown supplies the text through the view state.
        var reset = UiBuilder.Text(card.Transform, "ResetOnText", "", UiSkin.BodySize, UiSkin.Accent);
        reset.Rect.Place(Alignment.LowerCenter, new Vector2(0f, 34f), new Vector2(720f, 50f));
        view._resetOnText = reset;
        return modal.SceneObject;
    }

    /// <summary>
    /// Creates every marker at once for any step; the flags in the item state choose what shows
    /// later. The stage number goes only into the node's name.
    /// </summary>
    private static DailySupportItemView Tile(Transform parent, int stage)
    {
        var tile = UiBuilder.Panel(parent, $"Stage{stage}", UiSkin.PanelLight);
        // Size only, without a position: the row's layout group places the tiles.
        tile.Rect.SizeDelta = TileSize;
        var entry = tile.AddComponent<DailySupportItemView>();

        var glow = WidgetArt.Decoration(tile.Transform, "Glow", ShopArt.Glow, Color.White);
        glow.Rect.Place(Alignment.UpperCenter, new Vector2(0f, -10f), new Vector2(240f, 240f));
        // Created without a sprite; the item view loads one from the reward's image key.
        var image = WidgetArt.Icon(tile.Transform, "RewardImage", null);
        image.PreserveAspect = true;
        image.Rect.Place(Alignment.UpperCenter, new Vector2(0f, -36f), new Vector2(150f, 150f));
        entry._rewardImage = image;
        var amount = WidgetArt.Number(tile.Transform, "RewardAmountText", 40f);
        amount.Rect.Place(Alignment.UpperCenter, new Vector2(0f, -196f), new Vector2(230f, 52f));
        entry._rewardAmountText = amount;
        var limit = UiBuilder.Text(tile.Transform, "LimitText", "", 26f, UiSkin.TextDim);
        limit.Rect.Place(Alignment.UpperCenter, new Vector2(0f, -246f), new Vector2(230f, 36f));
        entry._limitText = limit;

        // A node stretched over the tile that holds the watch button, so switching it off removes
        // the button, label and ad icon together.
        var claim = UiBuilder.Node(tile.Transform, "GoClaim").Stretch();
        var watch = UiBuilder.Button(claim.Transform, "WatchButton", Constant.Localized.KeyToLog(WatchKey), UiSkin.Positive);
        var face = watch.GetComponent<Image>()!;
        // The button's top edge is 96 above the tile's bottom, or 284 below its top; the count
        // text ends at 282, so there is no room to make either taller.
        face.Rect.Place(Alignment.LowerCenter, new Vector2(0f, 18f), new Vector2(218f, 78f));
        // The label has to be the button's first child, so it is fetched before the ad icon is
        // added.
        var label = watch.Transform.GetChild(0).SceneObject.GetComponent<Text>()!;
        label.FontSize = 30f;
        // Narrowed from 218 to 148 and moved right, which leaves the left end to the ad icon.
        label.Rect.SizeDelta = new Vector2(-70f, 0f);
        label.Rect.AnchoredPosition = new Vector2(30f, 0f);
        var ad = WidgetArt.Decoration(watch.Transform, "AdIcon", ShopArt.AdIcon, Color.White);
        ad.Rect.Place(Alignment.MiddleLeft, new Vector2(10f, 0f), new Vector2(58f, 58f));
        entry._goClaim = claim.SceneObject;
        entry._watchButton = watch;

        // Added after the reward and before the tick, so that the veil greys the reward while the
        // tick lies on top of it.
        var gray = WidgetArt.Decoration(tile.Transform, "GoGray", UiSkinSprites.Panel, ShopFrames.Veil);
        gray.Type = ImageType.Sliced;
        gray.Rect.Stretch();
        entry._goGray = gray.SceneObject;
        var claimed = WidgetArt.Decoration(tile.Transform, "GoClaimed", ShopArt.Tick, Color.White);
        claimed.Rect.Place(Alignment.LowerCenter, new Vector2(0f, 22f), new Vector2(90f, 90f));
        entry._goClaimed = claimed.SceneObject;
        // Takes nearly the same place as the tick, which works because a step is never locked and
        // claimed at once.
        var locked = WidgetArt.Decoration(tile.Transform, "GoLimit", ShopArt.Lock, Color.White);
        locked.Rect.Place(Alignment.LowerCenter, new Vector2(0f, 22f), new Vector2(84f, 84f));
        entry._goLimit = locked.SceneObject;
        return entry;
    }
}
