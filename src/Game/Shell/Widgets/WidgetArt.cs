using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Async;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;

namespace LastBasement.Game.Shell.Widgets;

/// <summary>Pieces the shared widget layouts are drawn from, in the skin's palette.</summary>
internal static class WidgetArt
{
    private const int PlaceholderSize = 64;

    // A dim ringed disc: shows where an icon belongs while it loads, or when there is none.
    private static readonly Lazy<Sprite> PlaceholderSprite = new(() =>
    {
        var fill = UiSkin.TextDim.WithAlpha(90);
        var rim = UiSkin.TextDim.WithAlpha(170);
        var pixels = new Color[PlaceholderSize * PlaceholderSize];
        var radius = PlaceholderSize / 2f;
        for (var y = 0; y < PlaceholderSize; y++)
        {
            for (var x = 0; x < PlaceholderSize; x++)
            {
                var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(radius));
                pixels[y * PlaceholderSize + x] = distance > radius ? Color.Transparent : distance > radius - 4f ? rim : fill;
            }
        }
        return new Sprite("ui_icon_placeholder", Texture.FromPixels("ui_icon_placeholder", PlaceholderSize, PlaceholderSize, pixels));
    });

    /// <summary>The widget's own rectangle, holding the view; what it draws hangs below it.</summary>
    public static UiRect Root(Transform? parent, string name, Vector2 size)
    {
        var root = new SceneObject(name, parent).AddComponent<UiRect>();
        root.SizeDelta = size;
        return root;
    }

    /// <summary>An item icon: a dim disc until the sprite under <paramref name="key"/> arrives (a missing one is logged and the disc stays).</summary>
    public static Image Icon(Transform parent, string name, string? key)
    {
        var icon = UiBuilder.Image(parent, name, PlaceholderSprite.Value);
        icon.RaycastTarget = false;
        if (key is not null)
        {
            AssetLoadUtility.ExceptionHandledLoad(icon, key).FireAndForget();
        }
        return icon;
    }

    /// <summary>A display-font number with the dark outline.</summary>
    public static Text Number(Transform parent, string name, float size, Alignment alignment = Alignment.MiddleCenter)
    {
        var text = UiBuilder.Text(parent, name, "", size, UiSkin.TextLight, alignment, UiSkin.TitleFont);
        text.AddComponent<Outline>().EffectDistance = new Vector2(3f, 3f);
        return text;
    }

    /// <summary>A flat decoration that lets the pointer through to the button under it.</summary>
    public static Image Decoration(Transform parent, string name, Sprite sprite, Color color)
    {
        var image = UiBuilder.Image(parent, name, sprite, color);
        image.RaycastTarget = false;
        return image;
    }
}
