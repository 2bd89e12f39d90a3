using System.Numerics;

namespace LastBasement.Engine.Rendering.Components;

/// <summary>
/// Draws one vector shape given in its object's local space (a centre of zero sits on the object); the
/// object's world position, rotation and scale place it. <see cref="FadeAmount"/> fades fill and outline.
/// </summary>
public sealed class ShapeRenderer : Renderer
{
    private Vector2[] _worldPoints = Array.Empty<Vector2>();

    /// <summary>The shape in local units, e.g. <c>ShapeDraw.Circle(Vector2.Zero, 0.5f, fill)</c>.</summary>
    public ShapeDraw Shape { get; set; }

    /// <summary>0 opaque .. 1 gone.</summary>
    public float FadeAmount { get; set; }

    protected override void Submit(RenderQueue queue)
    {
        var transform = Transform;
        var shape = Shape;
        var center = transform.TransformPoint(new Vector3(shape.Position, 0f), out var scale, out var rotation);
        var absolute = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var world = shape with
        {
            Position = new Vector2(center.X, center.Y),
            Size = shape.Size * absolute,
            Radius = shape.Radius * MathF.Max(absolute.X, absolute.Y),
            CornerRadius = shape.CornerRadius * MathF.Min(absolute.X, absolute.Y),
            Rotation = shape.Rotation + rotation,
            End = shape.Kind == ShapeKind.Line ? World(transform, shape.End) : shape.End,
            OutlineThickness = shape.OutlineThickness * (shape.Kind == ShapeKind.Line ? MathF.Min(absolute.X, absolute.Y) : 1f),
            Points = shape.Kind == ShapeKind.Polygon ? PlacePoints(scale, rotation, shape) : shape.Points,
        };
        if (FadeAmount > 0f)
        {
            world = world.Faded(FadeAmount);
        }
        queue.Shape(world, SortingLayer, SortingOrder);
    }

    private static Vector2 World(Transform transform, Vector2 local)
    {
        var point = transform.TransformPoint(new Vector3(local, 0f));
        return new Vector2(point.X, point.Y);
    }

    // Polygon points are relative to the shape's centre: scale and rotate them, reusing one buffer.
    private Vector2[]? PlacePoints(Vector3 scale, float rotation, in ShapeDraw shape)
    {
        if (shape.Points is not { } points)
        {
            return null;
        }
        if (_worldPoints.Length != shape.PointCount)
        {
            _worldPoints = new Vector2[shape.PointCount];
        }
        var (sin, cos) = MathF.SinCos(rotation * (MathF.PI / 180f));
        for (var i = 0; i < shape.PointCount; i++)
        {
            var p = points[i] * new Vector2(scale.X, scale.Y);
            _worldPoints[i] = new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos);
        }
        return _worldPoints;
    }
}
