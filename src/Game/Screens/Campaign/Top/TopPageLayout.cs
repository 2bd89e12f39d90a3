using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Art;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Startup;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Campaign.Top;

/// <summary>The start-up dusk with the game's name and a lamp-lit "Tap to start"; the whole screen takes the tap.</summary>
public static class TopPageLayout
{
    public static void Register()
    {
        ScreenLayout.RegisterOnce(Constant.Prefabs.TopPage, Build);
    }

    private static SceneObject Build()
    {
        var (root, page, view) = ScreenLayout.Root<TopPage, TopView>();
        page.root = view;
        var viewObject = view.SceneObject;
        DuskBackdrop.Build(viewObject.Transform);
        // On the street in front of the houses, so no lit window shows through the words.
        var plate = UiBuilder.Image(viewObject.Transform, "TapPlate", UiSkinSprites.Pill, ArtPalette.Ink.WithAlpha(200));
        plate.RaycastTarget = false;
        plate.Rect.Place(Alignment.LowerCenter, new Vector2(0f, 110f), new Vector2(620f, 120f));
        plate.AddComponent<Outline>().EffectColor = ArtPalette.Lamp.WithAlpha(160);
        var tap = UiBuilder.Title(plate.Transform, "TapToStart", Constant.Localized.KeyToLog("top_tap_to_start"), 64f, UiSkin.Accent);
        tap.Rect.Stretch();
        var screen = UiBuilder.Image(viewObject.Transform, "ScreenButton", UiSkinSprites.White, Color.White.WithAlpha(0));
        screen.Rect.Stretch();
        view.screenButton = screen.AddComponent<Button>();
        return root;
    }
}
