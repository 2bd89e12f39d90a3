/*
 * Registers a builder for the transparent modal under its prefab key and assembles the modal in
 * code: a root, its view, and one stretched image that also carries the button.
 */
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Art;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Campaign.Transparent;

/// <summary>A faint dusk veil over the whole screen; it is its own return button.</summary>
public static class TransparentModalLayout
{
    public static void Register()
    {
        ScreenLayout.RegisterOnce(Constant.Prefabs.TransparentModal, Build);
    }

    private static SceneObject Build()
    {
        var (root, modal, view) = ScreenLayout.Root<TransparentModal, TransparentModalView>();
        modal.root = view;
        var viewObject = view.SceneObject;
        var veil = UiBuilder.Image(viewObject.Transform, "BackdropReturnButton", UiSkinSprites.White, ArtPalette.SkyTop.WithAlpha(70));
        veil.Rect.Stretch();
        // The view needs this reference to reach the button.
        view.backdropReturnButton = veil.AddComponent<Button>();
        // The same white for all four colours keeps the veil's look unchanged when the button
        // changes state.
        view.backdropReturnButton.Colors = new ColorBlock(Color.White, Color.White, Color.White, Color.White);
        return root;
    }
}
