using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Startup;

namespace LastBasement.Game.Screens.Campaign.Top;

/// <summary>The start-up dusk with the game's name and a lamp-lit "Tap to start"; the whole screen takes the tap.</summary>
public static class TopPageLayout
{
    public static void Register()
    {
        if (!EngineLoop.Require().Assets.Contains(Constant.Prefabs.TopPage))
        {
            Assets.Register(new Prefab(Constant.Prefabs.TopPage, Build));
        }
    }

    private static SceneObject Build()
    {
        var root = new SceneObject(nameof(TopPage));
        root.AddComponent<UiRect>().Stretch();
        var page = root.AddComponent<TopPage>();
        var viewObject = new SceneObject(nameof(TopView), root.Transform);
        viewObject.AddComponent<UiRect>().Stretch();
        var view = viewObject.AddComponent<TopView>();
        page.root = view;
        DuskBackdrop.Build(viewObject.Transform);
        var tap = UiBuilder.Title(viewObject.Transform, "TapToStart", Constant.Localized.KeyToLog("top_tap_to_start"), 64f, UiSkin.Accent);
        tap.Rect.Place(Alignment.LowerCenter, new Vector2(0f, 300f), new Vector2(1200f, 100f));
        var screen = UiBuilder.Image(viewObject.Transform, "ScreenButton", UiSkinSprites.White, Color.White.WithAlpha(0));
        screen.Rect.Stretch();
        view.screenButton = screen.AddComponent<Button>();
        return root;
    }
}
