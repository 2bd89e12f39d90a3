using System.Numerics;

namespace LastBasement.Engine.Animation;

/// <summary>
/// A flat shape hung on a slot. Attachments are named once at the rig's top level and referenced by name
/// from slots, skins and animations. In the rig file:
/// <code>
/// "head_round": { "shape": "circle", "radius": 0.3, "fill": "#e8c39eff", "outline": "#1a1425ff", "outlineWidth": 0.04, "x": 0.1, "y": 0, "rotation": 0 }
/// "torso":      { "shape": "roundedBox", "width": 0.6, "height": 0.8, "corner": 0.12, "fill": "#3d5a80" }
/// "leg":        { "shape": "capsule", "width": 0.18, "height": 0.7, "fill": "#2b2d42" }
/// "hat":        { "shape": "polygon", "points": [[-0.3, 0], [0.3, 0], [0, 0.4]], "fill": "#8d6346" }
/// "mouth":      { "shape": "line", "points": [[-0.1, 0], [0.1, 0.02]], "thickness": 0.03, "fill": "#1a1425" }
/// </code>
/// Shapes are centred on the attachment's origin (polygons and lines use their points as given);
/// <c>x</c>, <c>y</c> and <c>rotation</c> place that origin in the bone's space. A capsule's round ends sit on its
/// longer side. A line is drawn in the fill colour with the given thickness. Colours are "#rrggbb" or "#rrggbbaa";
/// fill defaults to white, outline to transparent.
/// </summary>
public sealed class ShapeAttachment
{
    private readonly Vector2[] _points;

    internal ShapeAttachment(string name, ShapeKind shape, float radius, Vector2 size, float cornerRadius, float thickness,
        Vector2[] points, Vector4 fill, Vector4 outline, float outlineWidth, Vector2 offset, float rotation)
    {
        Name = name;
        Shape = shape;
        Radius = radius;
        Size = size;
        CornerRadius = cornerRadius;
        Thickness = thickness;
        _points = points;
        Fill = fill;
        Outline = outline;
        OutlineWidth = outlineWidth;
        Offset = offset;
        Rotation = rotation;
        LocalTransform = Matrix3x2.CreateRotation(rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(offset);
        (LocalMin, LocalMax) = MeasureExtent();
        var farthest = new Vector2(MathF.Max(-LocalMin.X, LocalMax.X), MathF.Max(-LocalMin.Y, LocalMax.Y));
        Reach = farthest.Length();
    }

    public string Name { get; }
    public ShapeKind Shape { get; }

    /// <summary>Circle radius.</summary>
    public float Radius { get; }

    /// <summary>Width and height of a rounded box or a capsule.</summary>
    public Vector2 Size { get; }

    /// <summary>Corner radius of a rounded box.</summary>
    public float CornerRadius { get; }

    /// <summary>Stroke thickness of a line.</summary>
    public float Thickness { get; }

    /// <summary>Polygon corners (counter-clockwise by convention) or line points, in the attachment's space.</summary>
    public ReadOnlySpan<Vector2> Points => _points;

    public Vector4 Fill { get; }
    public Vector4 Outline { get; }
    public float OutlineWidth { get; }
    public Vector2 Offset { get; }
    public float Rotation { get; }

    /// <summary>Attachment space to bone space.</summary>
    public Matrix3x2 LocalTransform { get; }

    /// <summary>The corners of the shape's box in attachment space, outline included.</summary>
    public Vector2 LocalMin { get; }
    public Vector2 LocalMax { get; }

    /// <summary>How far from the attachment's origin any part of the shape (outline included) can lie.</summary>
    internal float Reach { get; }

    private (Vector2 Min, Vector2 Max) MeasureExtent()
    {
        Vector2 min, max;
        switch (Shape)
        {
            case ShapeKind.Circle:
                min = new Vector2(-Radius);
                max = new Vector2(Radius);
                break;
            case ShapeKind.RoundedBox:
            case ShapeKind.Capsule:
                max = Size * 0.5f;
                min = -max;
                break;
            default:
                min = new Vector2(float.MaxValue);
                max = new Vector2(float.MinValue);
                foreach (var p in _points)
                {
                    min = Vector2.Min(min, p);
                    max = Vector2.Max(max, p);
                }
                var halfStroke = new Vector2(Shape == ShapeKind.Line ? Thickness * 0.5f : 0f);
                min -= halfStroke;
                max += halfStroke;
                break;
        }
        var halfOutline = new Vector2(OutlineWidth * 0.5f);
        return (min - halfOutline, max + halfOutline);
    }
}
