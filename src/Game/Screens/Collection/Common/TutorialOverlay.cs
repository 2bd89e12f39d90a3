using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;

namespace LastBasement.Game.Screens.Collection.Common;

/// <summary>
/// A tutorial step's overlay: dim panels around a lit opening over the control the step is about (taps there reach it),
/// a pointing hand and the step's text in a speech panel. Built inactive.
/// </summary>
internal static class TutorialOverlay
{
    private const float ScreenWidth = 1920f;
    private const float ScreenHeight = 1080f;
    private static readonly Color Shade = new(8, 4, 20, 170);

    /// <summary>The opening is given from the screen's upper left, y down.</summary>
    public static SceneObject Around(Transform parent, string name, Vector2 openingTopLeft, Vector2 openingSize, string textKey)
    {
        var root = UiBuilder.Node(parent, name);
        root.Stretch();
        var (x, y) = (openingTopLeft.X, openingTopLeft.Y);
        var (w, h) = (openingSize.X, openingSize.Y);
        Dim(root.Transform, "Top", 0f, 0f, ScreenWidth, y);
        Dim(root.Transform, "Bottom", 0f, y + h, ScreenWidth, ScreenHeight - y - h);
        Dim(root.Transform, "Left", 0f, y, x, h);
        Dim(root.Transform, "Right", x + w, y, ScreenWidth - x - w, h);
        var ring = UiBuilder.Image(root.Transform, "Opening", UiSkinSprites.Panel, UiSkin.Accent.WithAlpha(60));
        ring.RaycastTarget = false;
        ring.Rect.Place(Alignment.UpperLeft, new Vector2(x - 8f, -y + 8f), new Vector2(w + 16f, h + 16f));
        var hand = CollectionLayout.Decoration(root.Transform, "Hand", CollectionArt.PointingHand, Alignment.UpperLeft, new Vector2(x + w * 0.6f, -(y + h * 0.6f)), new Vector2(110f, 110f));
        hand.Transform.LocalRotation = -20f;
        var above = y > ScreenHeight / 2f;
        Speech(root.Transform, textKey, new Vector2(Math.Clamp(x + w / 2f - 400f, 40f, ScreenWidth - 840f), above ? y - 220f : y + h + 60f));
        root.SceneObject.SetActive(false);
        return root.SceneObject;
    }

    /// <summary>A full-screen dim button with the step's text: a tap anywhere moves the tutorial on.</summary>
    public static Button FullScreen(Transform parent, string name, string textKey)
    {
        var button = UiBuilder.Button(parent, name, "", Shade);
        button.Rect.Stretch();
        button.Colors = new ColorBlock(Shade, Shade, Shade, Shade);
        Speech(button.Transform, textKey, new Vector2(560f, 420f));
        button.SceneObject.SetActive(false);
        return button;
    }

    private static void Dim(Transform parent, string name, float x, float y, float width, float height)
    {
        var dim = UiBuilder.Image(parent, name, UiSkinSprites.White, Shade);
        dim.Rect.Place(Alignment.UpperLeft, new Vector2(x, -y), new Vector2(Math.Max(width, 0f), Math.Max(height, 0f)));
    }

    private static void Speech(Transform parent, string textKey, Vector2 topLeft)
    {
        var panel = UiBuilder.Panel(parent, "Speech", ArtPaper);
        panel.RaycastTarget = false;
        panel.Rect.Place(Alignment.UpperLeft, new Vector2(topLeft.X, -topLeft.Y), new Vector2(800f, 150f));
        var text = UiBuilder.Text(panel.Transform, "Text", CollectionLayout.Loc(textKey), 36f, UiSkin.Outline);
        text.Rect.Stretch(24f);
        text.Wrap = true;
        text.RaycastTarget = false;
    }

    private static Color ArtPaper => Core.Art.ArtPalette.Paper;
}
