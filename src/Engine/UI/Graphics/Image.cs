using System.Numerics;
using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.UI;

/// <summary>
/// A sprite (or, without one, a flat rectangle of <see cref="Graphic.Color"/>) filling the object's rectangle:
/// stretched, nine-sliced, or partly filled for bars and cooldowns.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;
    private Sprite? _partSprite;
    private Vector2[][]? _wedges;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>0..1 of the image drawn when the type is <see cref="ImageType.Filled"/>.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Fills from the far edge (right, top) or sweeps counter-clockwise.</summary>
    public bool FillInverted { get; set; }

    /// <summary>Keeps the sprite's proportions, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the rectangle to the sprite's pixels (its native size).</summary>
    public void SizeToSprite()
    {
        if (Sprite is { } sprite)
        {
            Rect.SizeDelta = sprite.PixelSize;
        }
    }

    private protected override void Draw(UiBatch batch, Vector2 offset, Color color)
    {
        var rect = Shifted(Rect.ScreenRect, offset);
        if (PreserveAspect && Sprite is { } shaped)
        {
            rect = FitAspect(rect, shaped.PixelSize);
        }
        if (Type == ImageType.Filled)
        {
            DrawFilled(batch, rect, color);
            return;
        }
        DrawWhole(batch, rect, Sprite, color);
    }

    private void DrawWhole(UiBatch batch, ScreenRect rect, Sprite? sprite, Color color)
    {
        if (rect.IsEmpty)
        {
            return;
        }
        if (sprite is null)
        {
            batch.Shape(ShapeDraw.Rectangle(rect.Center, rect.Size, color) with { Rotation = Rect.RotationInHierarchy });
            return;
        }
        var drawn = Type == ImageType.Simple && sprite.IsNineSlice ? Plain(sprite) : sprite;
        batch.Sprite(new SpriteDraw(drawn, PivotPoint(rect, drawn))
        {
            Size = rect.Size,
            Tint = color,
            Rotation = Rect.RotationInHierarchy,
        });
    }

    private void DrawFilled(UiBatch batch, ScreenRect rect, Color color)
    {
        if (_fillAmount <= 0f)
        {
            return;
        }
        if (FillMethod == FillMethod.Radial360)
        {
            DrawWedges(batch, rect, color);
            return;
        }
        var horizontal = FillMethod == FillMethod.Horizontal;
        ScreenRect part;
        if (horizontal)
        {
            var width = rect.Width * _fillAmount;
            part = rect with { X = FillInverted ? rect.Right - width : rect.X, Width = width };
        }
        else
        {
            var height = rect.Height * _fillAmount;
            // Vertical fills grow up from the bottom edge, which is the larger screen y.
            part = rect with { Y = FillInverted ? rect.Y : rect.Bottom - height, Height = height };
        }
        // A nine-slice sprite keeps its rounded ends: the filled part is drawn sliced, like a bar growing.
        var sprite = Sprite is null || Sprite.IsNineSlice ? Sprite : FillSprite(Sprite, horizontal);
        DrawWhole(batch, part, sprite, color);
    }

    // The filled part of a sprite is a sub-region of its texture, made again only when the visible pixels change.
    private Sprite FillSprite(Sprite source, bool horizontal)
    {
        var full = source.Region;
        PixelRect region;
        if (horizontal)
        {
            var width = Portion(full.Width);
            region = full with { X = FillInverted ? full.X + full.Width - width : full.X, Width = width };
        }
        else
        {
            // Texture rows count from the top, so a fill from the bottom keeps the last rows.
            var height = Portion(full.Height);
            region = full with { Y = FillInverted ? full.Y : full.Y + full.Height - height, Height = height };
        }
        if (_partSprite is null || !ReferenceEquals(_partSprite.Texture, source.Texture) || _partSprite.Region != region
            || _partSprite.Pivot != source.Pivot)
        {
            _partSprite = new Sprite(source.Name, source.Texture, region, source.Pivot, source.PixelsPerUnit);
        }
        return _partSprite;
    }

    private int Portion(int pixels) => Math.Clamp((int)MathF.Round(pixels * _fillAmount), 1, pixels);

    // A simple image of a nine-slice sprite stretches it whole: the same region without borders.
    private Sprite Plain(Sprite sprite)
    {
        if (_partSprite is null || !ReferenceEquals(_partSprite.Texture, sprite.Texture) || _partSprite.Region != sprite.Region)
        {
            _partSprite = new Sprite(sprite.Name, sprite.Texture, sprite.Region, sprite.Pivot, sprite.PixelsPerUnit);
        }
        return _partSprite;
    }

    // Up to four convex pieces, one per quarter of the sweep, each the rectangle cut by the wedge.
    private void DrawWedges(UiBatch batch, ScreenRect rect, Color color)
    {
        _wedges ??= [new Vector2[4], new Vector2[4], new Vector2[4], new Vector2[4]];
        var center = rect.Center;
        var half = rect.Size / 2f;
        var sweep = _fillAmount * 360f;
        for (var quarter = 0; quarter < 4; quarter++)
        {
            var from = quarter * 90f;
            if (sweep <= from)
            {
                break;
            }
            var to = MathF.Min(sweep, from + 90f);
            var points = _wedges[quarter];
            var count = 0;
            points[count++] = Vector2.Zero;
            points[count++] = Boundary(from, half);
            var corner = CornerAngle(quarter, half);
            if (corner > from && corner < to)
            {
                points[count++] = Boundary(corner, half);
            }
            points[count++] = Boundary(to, half);
            batch.Shape(new ShapeDraw
            {
                Kind = Rendering.ShapeKind.Polygon,
                Position = center,
                Points = points,
                PointCount = count,
                Fill = color,
            });
        }
    }

    // Degrees from twelve o'clock, clockwise on screen; inverted fills mirror left and right.
    private Vector2 Boundary(float degrees, Vector2 half)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        var direction = new Vector2(FillInverted ? -sin : sin, -cos);
        var tx = MathF.Abs(direction.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(direction.X);
        var ty = MathF.Abs(direction.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(direction.Y);
        return direction * MathF.Min(tx, ty);
    }

    private static float CornerAngle(int quarter, Vector2 half)
    {
        var toCorner = MathF.Atan2(half.X, half.Y) * 180f / MathF.PI;
        return quarter % 2 == 0 ? quarter * 90f + toCorner : quarter * 90f + (90f - toCorner);
    }

    private static Vector2 PivotPoint(ScreenRect rect, Sprite sprite) =>
        new(rect.X + sprite.Pivot.X * rect.Width, rect.Y + (1f - sprite.Pivot.Y) * rect.Height);

    private static ScreenRect FitAspect(ScreenRect rect, Vector2 spriteSize)
    {
        if (spriteSize.X <= 0f || spriteSize.Y <= 0f || rect.IsEmpty)
        {
            return rect;
        }
        var scale = MathF.Min(rect.Width / spriteSize.X, rect.Height / spriteSize.Y);
        var size = spriteSize * scale;
        return new ScreenRect(rect.X + (rect.Width - size.X) / 2f, rect.Y + (rect.Height - size.Y) / 2f, size.X, size.Y);
    }
}
