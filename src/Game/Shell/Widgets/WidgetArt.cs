using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Async;
using LastBasement.Engine.UI;

namespace LastBasement.Game.Shell.Widgets;

/// <summary>Pieces the shared widget layouts are drawn from, in the skin's palette.</summary>
internal static class WidgetArt
{
    /// <summary>The widget's own rectangle, holding the view; what it draws hangs below it.</summary>
    public static UiRect Root(Transform? parent, string name, Vector2 size)
    {
        var root = new SceneObject(name, parent).AddComponent<UiRect>();
        root.SizeDelta = size;
        return root;
    }

    /// <summary>An item icon: a plain disc until the sprite under <paramref name="key"/> arrives (a missing one is logged and the disc stays).</summary>
    public static Image Icon(Transform parent, string name, string? key)
    {
        var icon = UiBuilder.Image(parent, name, UiSkinSprites.Circle);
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
    public static Image Decoration(Transform parent, string name, Engine.Rendering.Sprite sprite, Engine.Rendering.Color color)
    {
        var image = UiBuilder.Image(parent, name, sprite, color);
        image.RaycastTarget = false;
        return image;
    }
}
