/*
 * Builds the loading page's object tree in code and registers that builder under the page's prefab
 * key. The page sits on the root object and its view on a stretched child, and page.root links the
 * two. The backdrop and the title both hang under the view's object.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Startup;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Campaign.BattleLoading;

/// <summary>The dusk street with the heading-out line, shown for the moment between a start and the battle.</summary>
public static class BattleLoadingPageLayout
{
    public static void Register()
    {
        ScreenLayout.RegisterOnce(Constant.Prefabs.BattleLoadingPage, Build);
    }

    private static SceneObject Build()
    {
        var root = new SceneObject(nameof(BattleLoadingPage));
        root.AddComponent<UiRect>().Stretch();
        var page = root.AddComponent<BattleLoadingPage>();
        var viewObject = new SceneObject(nameof(BattleLoadingView), root.Transform);
        viewObject.AddComponent<UiRect>().Stretch();
        page.root = viewObject.AddComponent<BattleLoadingView>();
        DuskBackdrop.Build(viewObject.Transform);
        // The line is looked up once, while the tree is built, so the view has no text to bind.
        var line = UiBuilder.Title(viewObject.Transform, "HeadingOut", Constant.Localized.KeyToLog("battle_loading_heading_out"), 64f, UiSkin.TextLight);
        line.Rect.Place(Alignment.LowerCenter, new Vector2(0f, 90f), new Vector2(1200f, 100f));
        return root;
    }
}
