using System.Numerics;

namespace LastBasement.Engine.Rendering.Components;

/// <summary>Text in the world at its object's position, centred by default; the font size is in world units.</summary>
public sealed class WorldText : Renderer
{
    public string Text { get; set; } = "";

    public Color Color { get; set; } = Color.White;

    public Font Font { get; set; } = Font.Text;

    /// <summary>The line height in world units, before the object's scale.</summary>
    public float FontSize { get; set; } = 0.5f;

    public HorizontalAlign Align { get; set; } = HorizontalAlign.Center;

    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;

    public Color OutlineColor { get; set; } = Color.Transparent;

    public float OutlineThickness { get; set; }

    /// <summary>The height the text needs at its font size, in world units (lines times line height).</summary>
    public float PreferredHeight => Text.Length == 0 ? 0f : Services.TextMeasurer.Measure(Font, FontSize, Text).Y;

    public float PreferredWidth => Text.Length == 0 ? 0f : Services.TextMeasurer.Measure(Font, FontSize, Text).X;

    protected override void Submit(RenderQueue queue)
    {
        if (Text.Length == 0)
        {
            return;
        }
        var transform = Transform;
        var position = transform.Position;
        var size = FontSize * MathF.Abs(transform.LossyScale.Y);
        var draw = new TextDraw(Text, Font, size, new Vector2(position.X, position.Y), Color)
        {
            Align = Align,
            VerticalAlign = VerticalAlign,
            Rotation = transform.Rotation,
        };
        if (OutlineThickness > 0f)
        {
            draw = draw.WithOutline(OutlineColor, OutlineThickness);
        }
        queue.Text(draw, SortingLayer, SortingOrder);
    }
}
