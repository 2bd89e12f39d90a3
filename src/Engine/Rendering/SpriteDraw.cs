using System.Numerics;

namespace LastBasement.Engine.Rendering;

/// <summary>
/// One sprite to draw. In the world pass positions and sizes are world units; in the UI pass they are
/// reference-screen pixels. A zero <see cref="Size"/> means the sprite's natural size; nine-slice sprites
/// stretch their middle to the size. Rotation is in degrees, counter-clockwise as seen on screen.
/// </summary>
public readonly record struct SpriteDraw
{
    public SpriteDraw(Sprite sprite, Vector2 position)
    {
        Sprite = sprite;
        Position = position;
    }

    public Sprite Sprite { get; init; }

    public Vector2 Position { get; init; }

    public Vector2 Size { get; init; }

    public Vector2 Scale { get; init; } = Vector2.One;

    public float Rotation { get; init; }

    public Color Tint { get; init; } = Color.White;

    /// <summary>0 draws normally, 1 makes the sprite vanish.</summary>
    public float Fade { get; init; }

    public bool FlipX { get; init; }

    public bool FlipY { get; init; }

    /// <summary>The drawn size before <see cref="Scale"/>, in the pass's units.</summary>
    public Vector2 BaseSize(bool world) => Size != Vector2.Zero ? Size : world ? Sprite.WorldSize : Sprite.PixelSize;

    /// <summary>The tint with the fade applied.</summary>
    public Color EffectiveTint => Tint.Faded(Fade);
}
