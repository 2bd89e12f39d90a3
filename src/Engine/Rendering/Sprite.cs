using System.Numerics;

namespace LastBasement.Engine.Rendering;

/// <summary>
/// A region of a texture as the game draws it. <see cref="Pivot"/> is normalised with (0, 0) at the bottom-left
/// and (0.5, 0) at the bottom centre, where units stand; <see cref="PixelsPerUnit"/> sizes it in the world.
/// </summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    public Sprite(string name, Texture texture, PixelRect? region = null, Vector2? pivot = null,
        float pixelsPerUnit = DefaultPixelsPerUnit, SliceBorders borders = default)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        Name = name;
        Texture = texture;
        Region = region ?? new PixelRect(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
        Borders = borders;
    }

    public string Name { get; }

    public Texture Texture { get; }

    public PixelRect Region { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    public SliceBorders Borders { get; }

    public bool IsNineSlice => !Borders.IsEmpty;

    /// <summary>The natural size in world units.</summary>
    public Vector2 WorldSize => new(Region.Width / PixelsPerUnit, Region.Height / PixelsPerUnit);

    /// <summary>The natural size in reference-screen pixels.</summary>
    public Vector2 PixelSize => new(Region.Width, Region.Height);

    public override string ToString() => Name;
}
