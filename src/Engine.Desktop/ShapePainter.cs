/*
 * Draws one queued shape at a time, converting its position and sizes to screen units through the
 * PassSpace. Lines are drawn directly between their end points; other kinds are drawn around the
 * origin of a matrix moved to the shape's centre and rotated. For each of those the fill goes
 * first and the outline over it. Polygons pass through two scratch buffers that are reused between
 * calls, so an instance must not draw on two threads at once.
 */
using System.Numerics;
using LastBasement.Engine.Rendering;
using Raylib_cs;

namespace LastBasement.Engine.Desktop;

/// <summary>Draws shape commands. Shapes are drawn about their centre under a pushed rotation.</summary>
internal sealed class ShapePainter
{
    private const int CornerSegments = 12;
    /// <summary>
    /// Scratch space that only grows; entries past the current polygon's count are left over from
    /// earlier shapes.
    /// </summary>
    private Vector2[] _points = new Vector2[16];
    private Vector2[] _fan = new Vector2[18];

    public void Draw(in ShapeDraw shape, PassSpace space)
    {
        // A line has no fill: its color and width come from the outline. Both ends are absolute
        // positions, so it returns before the centred matrix is pushed.
        if (shape.Kind == ShapeKind.Line)
        {
            if (shape.Outline.IsVisible && shape.OutlineThickness > 0f)
            {
                Raylib.DrawLineEx(space.ToScreen(shape.Position), space.ToScreen(shape.End),
                    shape.OutlineThickness * space.Unit, shape.Outline.ToRaylib());
            }
            return;
        }
        var center = space.ToScreen(shape.Position);
        Rlgl.PushMatrix();
        Rlgl.Translatef(center.X, center.Y, 0f);
        // Rlgl turns clockwise for positive angles on a y-down screen, so the negation makes
        // positive shape rotations counter-clockwise.
        Rlgl.Rotatef(-shape.Rotation, 0f, 0f, 1f);
        var thickness = shape.OutlineThickness * space.Unit;
        var outlined = shape.Outline.IsVisible && thickness > 0f;
        switch (shape.Kind)
        {
            case ShapeKind.Circle:
                DrawCircle(shape, shape.Radius * space.Unit, thickness, outlined);
                break;
            case ShapeKind.Rectangle:
                DrawRectangle(shape, shape.Size * space.Unit, thickness, outlined);
                break;
            case ShapeKind.RoundedRectangle:
                DrawRounded(shape, shape.Size * space.Unit, shape.CornerRadius * space.Unit, thickness, outlined);
                break;
            case ShapeKind.Capsule:
                var size = shape.Size * space.Unit;
                // Half the short side as corner radius works out to a roundness of 1, which makes
                // the ends full half circles.
                DrawRounded(shape, size, MathF.Min(size.X, size.Y) / 2f, thickness, outlined);
                break;
            case ShapeKind.Polygon:
                DrawPolygon(shape, space, thickness, outlined);
                break;
        }
        Rlgl.PopMatrix();
    }

    private static void DrawCircle(in ShapeDraw shape, float radius, float thickness, bool outlined)
    {
        // One segment per 2 pixels of radius: radius 100 gets 50, small circles get at least 24,
        // and from radius 192 on the count stays at 96.
        var segments = Math.Clamp((int)(radius / 2f), 24, 96);
        if (shape.Fill.IsVisible)
        {
            Raylib.DrawCircleSector(Vector2.Zero, radius, 0f, 360f, segments, shape.Fill.ToRaylib());
        }
        if (outlined)
        {
            // The stroke grows inwards from the radius; one thicker than the radius becomes a full
            // disc.
            Raylib.DrawRing(Vector2.Zero, MathF.Max(0f, radius - thickness), radius, 0f, 360f, segments, shape.Outline.ToRaylib());
        }
    }

    private static void DrawRectangle(in ShapeDraw shape, Vector2 size, float thickness, bool outlined)
    {
        var rect = new Rectangle(-size.X / 2f, -size.Y / 2f, size.X, size.Y);
        if (shape.Fill.IsVisible)
        {
            Raylib.DrawRectangleRec(rect, shape.Fill.ToRaylib());
        }
        if (outlined)
        {
            Raylib.DrawRectangleLinesEx(rect, thickness, shape.Outline.ToRaylib());
        }
    }

    private static void DrawRounded(in ShapeDraw shape, Vector2 size, float cornerRadius, float thickness, bool outlined)
    {
        var shortSide = MathF.Min(size.X, size.Y);
        // Raylib wants the corner as a fraction of half the short side: a 200 by 80 box with
        // radius 20 gives 2 * 20 / 80 = 0.5. A zero side would divide by zero, so it gets 0.
        var roundness = shortSide > 0f ? Math.Clamp(2f * cornerRadius / shortSide, 0f, 1f) : 0f;
        var rect = new Rectangle(-size.X / 2f, -size.Y / 2f, size.X, size.Y);
        if (shape.Fill.IsVisible)
        {
            Raylib.DrawRectangleRounded(rect, roundness, CornerSegments, shape.Fill.ToRaylib());
        }
        if (outlined)
        {
            // Raylib strokes rounded rectangles outside their edge; shrink so the stroke stays within the size.
            var inset = new Rectangle(rect.X + thickness, rect.Y + thickness,
                MathF.Max(0f, rect.Width - 2f * thickness), MathF.Max(0f, rect.Height - 2f * thickness));
            var insetShort = MathF.Min(inset.Width, inset.Height);
            // The radius shrinks with the inset so the stroke's outer arc follows the fill's
            // corner. In the 200 by 80 example with thickness 4, the inset is 192 by 72 and its
            // roundness 2 * 16 / 72, about 0.44.
            var insetRoundness = insetShort > 0f ? Math.Clamp(2f * MathF.Max(0f, cornerRadius - thickness) / insetShort, 0f, 1f) : 0f;
            Raylib.DrawRectangleRoundedLinesEx(inset, insetRoundness, CornerSegments, thickness, shape.Outline.ToRaylib());
        }
    }

    private void DrawPolygon(in ShapeDraw shape, PassSpace space, float thickness, bool outlined)
    {
        // The array may be longer than the points in use, and a null array counts as empty. Fewer
        // than 3 points enclose no area and draw nothing.
        var count = Math.Min(shape.PointCount, shape.Points?.Length ?? 0);
        if (count < 3)
        {
            return;
        }
        if (_points.Length < count)
        {
            _points = new Vector2[Math.Max(count, _points.Length * 2)];
        }
        var area = 0f;
        for (var i = 0; i < count; i++)
        {
            // Points are offsets from the shape's centre, so they get no translation here; the
            // pushed matrix supplies it.
            _points[i] = space.OffsetToScreen(shape.Points![i]);
        }
        for (var i = 0; i < count; i++)
        {
            var a = _points[i];
            var b = _points[(i + 1) % count];
            // Sums to twice the signed area, positive when the points run clockwise on screen:
            // (0,0), (1,0), (1,1) gives 1 and is reversed below.
            area += a.X * b.Y - b.X * a.Y;
        }
        // Raylib fills only counter-clockwise fans as seen on a y-down screen.
        if (area > 0f)
        {
            Array.Reverse(_points, 0, count);
        }
        if (shape.Fill.IsVisible)
        {
            FillFromCentre(count, shape.Fill.ToRaylib());
        }
        if (outlined)
        {
            var color = shape.Outline.ToRaylib();
            for (var i = 0; i < count; i++)
            {
                Raylib.DrawLineEx(_points[i], _points[(i + 1) % count], thickness, color);
                // A disc on each vertex closes the wedge left between two thick lines that meet at
                // an angle. Unlike the other outlines, this one is centred on the edge, so half of
                // it lies outside.
                Raylib.DrawCircleV(_points[i], thickness / 2f, color);
            }
        }
    }

    /// <summary>
    /// Fans out from the vertex average rather than the first point, so the star-shaped concave outlines
    /// the rigs use (a bent arm, a torn sleeve) fill without spilling over their own notches.
    /// </summary>
    private void FillFromCentre(int count, Raylib_cs.Color color)
    {
        // The fan needs two more slots than the polygon: the centre in front and the first point
        // repeated at the end.
        if (_fan.Length < count + 2)
        {
            _fan = new Vector2[Math.Max(count + 2, _fan.Length * 2)];
        }
        var centre = Vector2.Zero;
        for (var i = 0; i < count; i++)
        {
            centre += _points[i];
        }
        // The fill is right only when this average sees each edge directly; an outline that hides
        // an edge from it would be filled wrongly.
        _fan[0] = centre / count;
        Array.Copy(_points, 0, _fan, 1, count);
        // Repeating the first point adds the triangle between the last vertex and the first,
        // without which a wedge would stay open.
        _fan[count + 1] = _points[0];
        Raylib.DrawTriangleFan(_fan, count + 2, color);
    }
}
