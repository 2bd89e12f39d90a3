using System.Numerics;
using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.UI;

/// <summary>
/// A whole texture, or the window of it given by the uv offset and size (fractions of the texture), stretched
/// over the rectangle. With <see cref="Repeat"/> the window may run past the edges and the texture tiles; the
/// offset is kept within one tile, so a scroller can add to it for ever without losing precision.
/// </summary>
public sealed class RawImage : Graphic
{
    private Vector2 _uvOffset;
    private Sprite? _window;

    public Texture? Texture { get; set; }

    public Vector2 UvOffset
    {
        get => _uvOffset;
        set => _uvOffset = Repeat ? Wrap(value) : value;
    }

    public Vector2 UvSize { get; set; } = Vector2.One;

    /// <summary>Tiles the texture (the backend's textures repeat outside their edges).</summary>
    public bool Repeat { get; set; }

    private protected override void Draw(UiBatch batch, Vector2 offset, Color color)
    {
        var rect = Shifted(Rect.ScreenRect, offset);
        if (rect.IsEmpty)
        {
            return;
        }
        if (Texture is null)
        {
            batch.Shape(ShapeDraw.Rectangle(rect.Center, rect.Size, color));
            return;
        }
        var window = Window(Texture);
        batch.Sprite(new SpriteDraw(window, rect.Center) { Size = rect.Size, Tint = color, Rotation = Rect.RotationInHierarchy });
    }

    private Sprite Window(Texture texture)
    {
        var offset = Repeat ? _uvOffset : Vector2.Clamp(_uvOffset, Vector2.Zero, Vector2.One);
        var size = Repeat ? UvSize : Vector2.Min(UvSize, Vector2.One - offset);
        // uv counts from the bottom-left, texture pixels from the top-left.
        var width = Math.Max(1, (int)MathF.Round(size.X * texture.Width));
        var height = Math.Max(1, (int)MathF.Round(size.Y * texture.Height));
        var x = (int)MathF.Round(offset.X * texture.Width);
        var y = texture.Height - height - (int)MathF.Round(offset.Y * texture.Height);
        var region = new PixelRect(x, y, width, height);
        if (_window is null || !ReferenceEquals(_window.Texture, texture) || _window.Region != region)
        {
            _window = new Sprite(texture.Name, texture, region);
        }
        return _window;
    }

    private static Vector2 Wrap(Vector2 uv) => new(uv.X - MathF.Floor(uv.X), uv.Y - MathF.Floor(uv.Y));
}
