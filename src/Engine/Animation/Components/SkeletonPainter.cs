using System.Numerics;
using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.Animation.Components;

/// <summary>Turns posed attachments into world shapes; keeps one point buffer per polygon slot so frames allocate nothing.</summary>
internal sealed class SkeletonPainter
{
    private readonly Dictionary<Slot, Vector2[]> _polygons = new(ReferenceEqualityComparer.Instance);

    public void Paint(RenderQueue queue, in PosedAttachment posed, float fade, SortingLayer layer, int order)
    {
        var world = posed.World;
        var attachment = posed.Shape;
        var center = world.Translation;
        var scaleX = new Vector2(world.M11, world.M12).Length();
        var scaleY = new Vector2(world.M21, world.M22).Length();
        var rotation = MathF.Atan2(world.M12, world.M11) * (180f / MathF.PI);
        var fill = ToColor(posed.Fill, fade);
        var outline = ToColor(posed.Outline, fade);
        var outlineWidth = attachment.OutlineWidth * MathF.Min(scaleX, scaleY);
        ShapeDraw shape;
        switch (attachment.Shape)
        {
            case ShapeKind.Circle:
                shape = ShapeDraw.Circle(center, attachment.Radius * MathF.Max(scaleX, scaleY), fill);
                break;
            case ShapeKind.RoundedBox:
                shape = ShapeDraw.RoundedRectangle(center, attachment.Size * new Vector2(scaleX, scaleY), attachment.CornerRadius * MathF.Min(scaleX, scaleY), fill)
                    with { Rotation = rotation };
                break;
            case ShapeKind.Capsule:
                shape = ShapeDraw.Capsule(center, attachment.Size * new Vector2(scaleX, scaleY), fill) with { Rotation = rotation };
                break;
            case ShapeKind.Polygon:
                shape = ShapeDraw.Polygon(center, PlacePolygon(posed.Slot, attachment, world, center), fill);
                break;
            case ShapeKind.Line:
                var points = attachment.Points;
                if (points.Length < 2)
                {
                    return;
                }
                var thickness = attachment.Thickness * MathF.Min(scaleX, scaleY);
                queue.Shape(ShapeDraw.Line(Vector2.Transform(points[0], world), Vector2.Transform(points[^1], world), thickness, fill), layer, order);
                return;
            default:
                return;
        }
        if (outlineWidth > 0f && outline.IsVisible)
        {
            shape = shape.WithOutline(outline, outlineWidth);
        }
        queue.Shape(shape, layer, order);
    }

    // A mirrored skeleton reverses the winding; the backend draws convex polygons either way.
    private Vector2[] PlacePolygon(Slot slot, ShapeAttachment attachment, Matrix3x2 world, Vector2 center)
    {
        var points = attachment.Points;
        if (!_polygons.TryGetValue(slot, out var buffer) || buffer.Length != points.Length)
        {
            buffer = new Vector2[points.Length];
            _polygons[slot] = buffer;
        }
        for (var i = 0; i < points.Length; i++)
        {
            buffer[i] = Vector2.Transform(points[i], world) - center;
        }
        return buffer;
    }

    private static Color ToColor(Vector4 rgba, float fade) =>
        Color.FromFloats(Math.Clamp(rgba.X, 0f, 1f), Math.Clamp(rgba.Y, 0f, 1f), Math.Clamp(rgba.Z, 0f, 1f), Math.Clamp(rgba.W, 0f, 1f) * (1f - fade));
}
