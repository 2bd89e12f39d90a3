/*
 * Builds the pack detail modal in code and registers the builder under the modal's prefab key.
 * Build works from the root to the backdrop and card, then adds the picture well, the text column,
 * the row of contents, and the price with its buy button. Each widget that changes at run time is
 * stored in a field of the view. Texts start empty, since the values come from the view state that
 * ShopPackDetailModalPresenter fills.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Shop.ShopWidgets;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Items;

namespace LastBasement.Game.Screens.Shop.PackDetail;

/// <summary>
/// A card with the pack's picture and value star on the left, its name, limit, description and offer time on the
/// right, a row of what it holds, the price over the buy button, and a close button (a tap beside the card closes too).
/// </summary>
public static class ShopPackDetailModalLayout
{
    public const string TitleKey = "pack_detail_title";

    public static void Register()
    {
        ScreenLayout.RegisterOnce(Constant.Prefabs.ShopPackDetailModal, Build);
    }

    private static SceneObject Build()
    {
        var (modal, view) = ShopFrames.Root<ShopPackDetailModal, ShopPackDetailModalView>(nameof(ShopPackDetailModal));
        modal.root = view;
        // Kept as a field, because a tap on the backdrop closes this modal.
        view.bgButton = ShopFrames.Backdrop(view.Transform);
        var card = ShopFrames.Card(view.Transform, "Card", new Vector2(1400f, 900f), TitleKey);
        view.closeButton = ShopFrames.CloseButton(card.Transform);

        var well = card.Well("PortraitWell", ShopArt.ProductBack(3), Color.White, new Vector2(70f, -130f), new Vector2(300f, 340f));
        var picture = WidgetArt.Icon(well.Transform, "PackPotrait", null);
        picture.PreserveAspect = true;
        picture.Rect.Place(Alignment.MiddleCenter, Vector2.Zero, new Vector2(270f, 270f));
        view.packPotrait = picture;
        // The star is a child of the well, so it moves with the picture. The badge is stored as an
        // object and its number as a text, so that each can be changed alone.
        var (badge, bonusValue) = ShopFrames.BonusStar(well.Transform, "BonusBadge", "BonusValue", 150f);
        badge.Rect.Place(Alignment.UpperRight, new Vector2(40f, 40f), new Vector2(150f, 150f));
        view.bonusBadge = badge.SceneObject;
        view.bonusValue = bonusValue;

        var body = card.Column(Alignment.UpperLeft, 420f, 900f);
        // Each line starts just below the one above: the name takes -140 to -216, the type -220 to
        // -264, the description -276 to -386 and the time starts at -396. A taller line means
        // moving those under it.
        view.packageName = body.Title("PackageName", -140f, 76f, 60f, UiSkin.Accent);
        view.packageType = body.Line("PackageType", -220f, 44f, 32f, UiSkin.Accent);
        view.description = body.Line("Description", -276f, 110f, 32f, UiSkin.TextDim);
        view.expiredTime = body.Line("ExpiredTime", -396f, 40f, 28f, UiSkin.TextLight);

        var row = UiBuilder.Node(card.Transform, "ItemContainer");
        row.Place(Alignment.LowerCenter, new Vector2(0f, 220f), new Vector2(1260f, 170f));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 24f;
        layout.ChildAlignment = Alignment.MiddleCenter;
        view.itemContainer = row.Transform;
        // A template for one slot, to be copied once per item under itemContainer.
        view.itemGO = new Prefab("Item", () => ItemLayouts.Reward(null, "Item").SceneObject);

        view.price = UiBuilder.Title(card.Transform, "Price", "", 44f);
        // Measured from the card's bottom, the button takes 44 to 144, the price 150 to 210, and
        // the row of contents starts at 220.
        view.price.Rect.Place(Alignment.LowerRight, new Vector2(-90f, 150f), new Vector2(360f, 60f));
        var buy = card.Confirm("BuyButton", "", UiSkin.Positive, Alignment.LowerRight, new Vector2(-90f, 44f), new Vector2(360f, 100f));
        view.buyButton = buy;
        // Relies on Confirm making the caption the button's first child; another child placed
        // before it would break this lookup.
        view.buyText = buy.Transform.GetChild(0).SceneObject.GetComponent<Text>()!;
        return modal.SceneObject;
    }
}
