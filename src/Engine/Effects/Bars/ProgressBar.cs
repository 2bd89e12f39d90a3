using System.Numerics;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Components;

namespace LastBasement.Engine.Effects.Bars;

/// <summary>
/// A world-space bar, e.g. a health bar over a unit: a rounded track, a fill that shrinks towards its left
/// (or bottom) edge as <see cref="Fill"/> drops, an optional dark frame and a soft shadow below. Sizes are
/// world units before the object's scale; the bar sits centred on its object and does not rotate.
/// Authored art can replace the drawn track and fill: centre-pivoted nine-slice sprites, tinted by the colours.
/// </summary>
public sealed class ProgressBar : Renderer
{
    private float _fill = 1f;

    public Vector2 Size { get; set; } = new(1.2f, 0.2f);

    /// <summary>0 empty .. 1 full; clamped.</summary>
    public float Fill
    {
        get => _fill;
        set => _fill = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    public FillAxis Axis { get; set; } = FillAxis.Horizontal;

    /// <summary>Drawn as the track instead of the rounded shape when set.</summary>
    public Sprite? BackgroundSprite { get; set; }

    /// <summary>Drawn as the fill instead of the rounded shape when set.</summary>
    public Sprite? FillSprite { get; set; }

    public Color BackgroundColor { get; set; } = Color.FromHex("#1D1233D9");

    public Color FillColor { get; set; } = Color.FromHex("#8FD14F");

    public Color OutlineColor { get; set; } = Color.FromHex("#0B0714");

    /// <summary>The frame in world units; zero draws none.</summary>
    public float OutlineThickness { get; set; } = 0.025f;

    /// <summary>The gap between the frame and the fill.</summary>
    public float Padding { get; set; } = 0.015f;

    public Color ShadowColor { get; set; } = Color.FromHex("#0B071466");

    /// <summary>How far below the bar its shadow falls; zero draws none.</summary>
    public float ShadowOffset { get; set; } = 0.03f;

    /// <summary>False hides the bar while it keeps its fill.</summary>
    public bool Visible { get; set; } = true;

    public void Show() => Visible = true;

    public void Hide() => Visible = false;

    protected override void Submit(RenderQueue queue)
    {
        if (!Visible)
        {
            return;
        }
        var position = Transform.Position;
        var lossy = Transform.LossyScale;
        var center = new Vector2(position.X, position.Y);
        var size = Size * new Vector2(MathF.Abs(lossy.X), MathF.Abs(lossy.Y));
        var radius = MathF.Min(size.X, size.Y) / 2f;
        if (ShadowOffset > 0f && ShadowColor.IsVisible)
        {
            queue.Shape(ShapeDraw.RoundedRectangle(center - new Vector2(0f, ShadowOffset), size, radius, ShadowColor), SortingLayer, SortingOrder);
        }
        Part(queue, BackgroundSprite, center, size, BackgroundColor);
        var inset = OutlineThickness + Padding;
        var inner = Vector2.Max(Vector2.Zero, size - new Vector2(2f * inset));
        if (_fill > 0f && inner.X > 0f && inner.Y > 0f)
        {
            var filled = Axis == FillAxis.Horizontal ? inner with { X = inner.X * _fill } : inner with { Y = inner.Y * _fill };
            var start = center - inner / 2f;
            var fillCenter = start + filled / 2f;
            fillCenter = Axis == FillAxis.Horizontal ? fillCenter with { Y = center.Y } : fillCenter with { X = center.X };
            Part(queue, FillSprite, fillCenter, filled, FillColor);
        }
        if (OutlineThickness > 0f)
        {
            queue.Shape(ShapeDraw.RoundedRectangle(center, size, radius, Color.Transparent).WithOutline(OutlineColor, OutlineThickness), SortingLayer, SortingOrder);
        }
    }

    private void Part(RenderQueue queue, Sprite? sprite, Vector2 center, Vector2 size, Color color)
    {
        if (sprite is not null)
        {
            queue.Sprite(new SpriteDraw(sprite, center) { Size = size, Tint = color }, SortingLayer, SortingOrder);
        }
        else
        {
            queue.Shape(ShapeDraw.RoundedRectangle(center, size, MathF.Min(size.X, size.Y) / 2f, color), SortingLayer, SortingOrder);
        }
    }
}
