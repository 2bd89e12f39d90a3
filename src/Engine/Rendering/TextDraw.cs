using System.Numerics;

namespace LastBasement.Engine.Rendering;

/// <summary>
/// One run of text, anchored at <see cref="Position"/> by its alignment. <see cref="Size"/> is the line height
/// in the pass's units (world units or reference pixels). An outline is drawn when its thickness is above 0.
/// </summary>
public readonly record struct TextDraw
{
    public TextDraw(string text, Font font, float size, Vector2 position, Color color)
    {
        Text = text;
        Font = font;
        Size = size;
        Position = position;
        Color = color;
    }

    public string Text { get; init; }

    public Font Font { get; init; }

    public float Size { get; init; }

    public Vector2 Position { get; init; }

    public Color Color { get; init; }

    public HorizontalAlign Align { get; init; }

    public VerticalAlign VerticalAlign { get; init; }

    public Color OutlineColor { get; init; }

    public float OutlineThickness { get; init; }

    /// <summary>Degrees, counter-clockwise as seen on screen, about the anchor.</summary>
    public float Rotation { get; init; }

    public TextDraw Centered() => this with { Align = HorizontalAlign.Center, VerticalAlign = VerticalAlign.Middle };

    public TextDraw WithOutline(Color color, float thickness) => this with { OutlineColor = color, OutlineThickness = thickness };
}
