/*
 * Builds the shop page's object tree in code and hands the view the widgets, containers and row
 * templates it later fills. Register ties the builder to the page's prefab key; Build then works
 * from the top bar down to the list panel. Resource makes one currency pill, and Grid makes the
 * scrolling grid used for both small and survivor cards. No product rows are created here: the
 * view copies them from the Prefab templates. A widget field added to ShopView has to be assigned
 * in Build, as the view uses its fields without null checks.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Shop.ShopWidgets;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Shop.ShopPage;

/// <summary>
/// The dusk street behind a top bar (back, home, the title and the crystal and gold counts), the main-tab bar, the
/// sub-tab bar, and a deep panel holding the three lists: a grid of small cards, a column of wide pack rows and
/// pass cards, and a grid of survivor cards.
/// </summary>
public static class ShopPageLayout
{
    public const string TitleKey = "shop_title";

    public static void Register()
    {
        // Only the Build method is handed over here, so registering the page does not itself build
        // it.
        ScreenLayout.RegisterOnce(Constant.Prefabs.ShopPage, Build);
    }

    private static SceneObject Build()
    {
        // The pass cards name table ids, and the page is only built once the tables are in.
        SubscriptionCardLayout.RegisterAll();
        var (page, view) = ShopFrames.Root<ShopPage, ShopView>(nameof(ShopPage));
        // The page finds its view through root, so both come from the same frame.
        page.root = view;
        ShopFrames.Dusk(view.Transform);
        view.returnButton = ShopFrames.TopBar(view.Transform, TitleKey);
        // TopBar returns the back button, and its parent is taken as the bar. The button must stay
        // a direct child of the bar, or the home button and the currency pills end up in the wrong
        // place.
        var bar = view.returnButton.Transform.Parent!;
        var home = UiBuilder.Button(bar, "HomeButton", "", UiSkin.PanelLight);
        home.GetComponent<Image>()!.Rect.Place(Alignment.MiddleRight, new Vector2(-30f, 0f), new Vector2(120f, 92f));
        var house = WidgetArt.Decoration(home.Transform, "House", ShopArt.House, Color.White);
        house.Rect.Stretch(10f);
        view.homeButton = home;
        view.userGold = Resource(bar, "UserGold", Constant.GoldId, -190f);
        // The two pills are 320 apart (510 - 190): 290 for the pill's width and 30 for the gap.
        // Change the width in Resource and this offset together.
        view.userCrystal = Resource(bar, "UserCrystal", Constant.CrystalId, -510f);

        var mains = UiBuilder.Node(view.Transform, "MainCategoryContainer");
        mains.Place(Alignment.UpperCenter, new Vector2(0f, -138f), new Vector2(1800f, ShopRowLayouts.MainTabSize.Y));
        var mainLayout = mains.AddComponent<HorizontalLayoutGroup>();
        mainLayout.Spacing = 18f;
        mainLayout.ChildAlignment = Alignment.MiddleLeft;
        view.mainCategoryContainer = mains.Transform;
        // The template is given as a function that makes a tab without a parent; the view supplies
        // the container when it copies it.
        view.mainCategoryGO = new Prefab("MainTab", () => ShopRowLayouts.MainTab(null).SceneObject);

        var subBar = UiBuilder.Image(view.Transform, "SubcategoryBar", UiSkinSprites.Pill, UiSkin.PanelDeep.WithAlpha(200));
        subBar.Type = ImageType.Sliced;
        // Wide enough for three sub tabs. Of the extra 60, the inner margins of 8 on both sides
        // take 16 and the two gaps of 10 take 20, which leaves 24 spare. A fourth tab would need a
        // wider bar.
        subBar.Rect.Place(Alignment.UpperLeft, new Vector2(60f, -248f), new Vector2(3 * ShopRowLayouts.SubTabSize.X + 60f, 88f));
        var subs = UiBuilder.Node(subBar.Transform, "SubcategoryContainer").Stretch(8f);
        var subLayout = subs.AddComponent<HorizontalLayoutGroup>();
        subLayout.Spacing = 10f;
        subLayout.ChildAlignment = Alignment.MiddleLeft;
        // The view gets the whole bar as well as the container inside it, because it hides the
        // background too when there are fewer than two sub tabs.
        view.subcategoryBar = subBar.SceneObject;
        view.subcategoryContainer = subs.Transform;
        view.subcategoryGO = new Prefab("SubTab", () => ShopRowLayouts.SubTab(null).SceneObject);

        var panel = UiBuilder.Panel(view.Transform, "Lists", UiSkin.PanelDeep);
        panel.Rect.AnchorMin = Vector2.Zero;
        panel.Rect.AnchorMax = Vector2.One;
        panel.Rect.Pivot = new Vector2(0.5f, 0.5f);
        // The panel is stretched over the whole view, so the negative size is what is left free:
        // 60 on the left and on the right, and 370 in height. Moving the centre down by 165 splits
        // the 370 into 350 at the top (185 + 165) and 20 at the bottom (185 - 165). The sub-tab
        // bar ends at 248 + 88 = 336, so the panel starts 14 below it.
        panel.Rect.SizeDelta = new Vector2(-120f, -370f);
        panel.Rect.AnchoredPosition = new Vector2(0f, -165f);

        (view.smallItemTabContent, view.smallItemContainer) = Grid(panel.Transform, "SmallItemTabContent", ShopRowLayouts.SmallSize);
        view.smallItemGO = new Prefab("Product", () => ShopRowLayouts.Small(null).SceneObject);
        var column = UiBuilder.ScrollList(panel.Transform, "LargeItemTabContent", out var largeContent, spacing: 24f);
        column.GetComponent<UiRect>()!.Stretch(12f);
        // Pack rows and pass cards share this column and differ in layout, so each keeps its own
        // width and is centred instead of being stretched.
        largeContent.GetComponent<VerticalLayoutGroup>()!.ControlChildWidth = false;
        largeContent.GetComponent<VerticalLayoutGroup>()!.ChildAlignment = Alignment.UpperCenter;
        view.largeItemTabContent = column.SceneObject;
        view.largeItemContainer = largeContent.Transform;
        view.largeItemGO = new Prefab("Product", () => ShopRowLayouts.Large(null).SceneObject);
        (view.survivorItemTabContent, view.survivorItemContainer) = Grid(panel.Transform, "SurvivorItemTabContent", ShopRowLayouts.SurvivorSize);
        view.survivorItemGO = new Prefab("Product", () => ShopRowLayouts.Survivor(null).SceneObject);
        return page.SceneObject;
    }

    /// <summary>
    /// Returns the number text alone, since that is the only part of the pill the view updates. The
    /// icon is fixed by the item id here.
    /// </summary>
    private static Text Resource(Transform bar, string name, int itemId, float x)
    {
        var pill = WidgetArt.Decoration(bar, name + "Bar", UiSkinSprites.Pill, UiSkin.PanelLight);
        pill.Type = ImageType.Sliced;
        pill.Rect.Place(Alignment.MiddleRight, new Vector2(x, 0f), new Vector2(290f, 76f));
        var icon = WidgetArt.Icon(pill.Transform, "Icon", Constant.Textures.GetItemModel(itemId));
        icon.PreserveAspect = true;
        // At 86 high on a 76 high pill, the icon stands out by 5 above and below.
        icon.Rect.Place(Alignment.MiddleLeft, new Vector2(-16f, 0f), new Vector2(86f, 86f));
        var amount = WidgetArt.Number(pill.Transform, name, 38f, Alignment.MiddleRight);
        amount.Rect.Place(Alignment.MiddleRight, new Vector2(-24f, 0f), new Vector2(200f, 60f));
        return amount;
    }

    /// <summary>
    /// Returns two objects with different uses: the panel, which is switched on and off with the
    /// tab, and the content, which the rows are added to and cleared from.
    /// </summary>
    private static (SceneObject Panel, Transform Content) Grid(Transform parent, string name, Vector2 cell)
    {
        var viewport = UiBuilder.Image(parent, name, null, Color.Transparent);
        viewport.Rect.Stretch(12f);
        // Clips the cards that scroll past the edge of the viewport.
        viewport.AddComponent<RectMask>();
        var content = UiBuilder.Node(viewport.Transform, "Content");
        content.DockTop(0f);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = cell;
        grid.Spacing = new Vector2(34f, 34f);
        grid.Padding = Padding.All(24f);
        grid.ChildAlignment = Alignment.UpperCenter;
        // The content's size follows its cards, so the scroll range grows and shrinks with the
        // list.
        grid.FitToContent = true;
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Vertical = true;
        scroll.Horizontal = false;
        return (viewport.SceneObject, content.Transform);
    }
}
