using System.Numerics;
using System.Runtime.CompilerServices;
using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.Animation.Components;

/// <summary>
/// Turns a skeleton's visible slots into world shapes. Each slot keeps the shape it drew last and reuses it while
/// its attachment, bone transform, colours and fade are unchanged; polygon slots keep their point buffer, so frames
/// allocate nothing.
/// </summary>
internal sealed class SkeletonPainter
{
    private SlotShape[] _slots = [];

    /// <summary>
    /// Sizes the per-slot storage for a rig, polygon buffers included, so that a rig first seen many frames after it
    /// was made does not allocate while drawing.
    /// </summary>
    public void Prepare(SkeletonData data)
    {
        var largestPolygon = 0;
        foreach (var attachment in data.Attachments)
        {
            if (attachment.Shape == ShapeKind.Polygon)
            {
                largestPolygon = Math.Max(largestPolygon, attachment.Points.Length);
            }
        }
        _slots = new SlotShape[data.Slots.Count];
        for (var i = 0; i < _slots.Length && largestPolygon > 0; i++)
        {
            _slots[i].Points = new Vector2[largestPolygon];
        }
    }

    // Runs for every rig every frame: compiled fully optimized at once instead of after tiering.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Paint(RenderQueue queue, Skeleton skeleton, float fade, SortingLayer layer, int order)
    {
        var slots = skeleton.SlotArray;
        if (_slots.Length != slots.Length)
        {
            Prepare(skeleton.Data);
        }
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            if (!skeleton.TryTint(slot, out var attachment, out var fill, out var outline))
            {
                continue;
            }
            ref var drawn = ref _slots[i];
            if (!drawn.Matches(slot, attachment, fill, outline, fade))
            {
                drawn.Remember(slot, attachment, fill, outline, fade);
                drawn.Draws = TryShape(attachment, attachment.LocalTransform * slot.Bone.World, fill, outline, fade, ref drawn.Points, out drawn.Shape);
            }
            if (drawn.Draws)
            {
                queue.Shape(drawn.Shape, layer, order);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool TryShape(ShapeAttachment attachment, Matrix3x2 world, Vector4 fillRgba, Vector4 outlineRgba, float fade,
        ref Vector2[]? polygon, out ShapeDraw shape)
    {
        var center = world.Translation;
        var scaleX = new Vector2(world.M11, world.M12).Length();
        var scaleY = new Vector2(world.M21, world.M22).Length();
        var fill = ToColor(fillRgba, fade);
        switch (attachment.Shape)
        {
            case ShapeKind.Circle:
                shape = new ShapeDraw { Kind = Rendering.ShapeKind.Circle, Position = center, Radius = attachment.Radius * MathF.Max(scaleX, scaleY), Fill = fill };
                break;
            case ShapeKind.RoundedBox:
                shape = new ShapeDraw
                {
                    Kind = Rendering.ShapeKind.RoundedRectangle, Position = center, Size = attachment.Size * new Vector2(scaleX, scaleY),
                    CornerRadius = attachment.CornerRadius * MathF.Min(scaleX, scaleY), Rotation = Degrees(world), Fill = fill,
                };
                break;
            case ShapeKind.Capsule:
                shape = new ShapeDraw
                {
                    Kind = Rendering.ShapeKind.Capsule, Position = center, Size = attachment.Size * new Vector2(scaleX, scaleY),
                    Rotation = Degrees(world), Fill = fill,
                };
                break;
            case ShapeKind.Polygon:
                shape = new ShapeDraw
                {
                    Kind = Rendering.ShapeKind.Polygon, Position = center, Points = PlacePolygon(ref polygon, attachment.Points, world, center),
                    PointCount = attachment.Points.Length, Fill = fill,
                };
                break;
            case ShapeKind.Line:
                var ends = attachment.Points;
                if (ends.Length < 2)
                {
                    shape = default;
                    return false;
                }
                shape = ShapeDraw.Line(Vector2.Transform(ends[0], world), Vector2.Transform(ends[^1], world), attachment.Thickness * MathF.Min(scaleX, scaleY), fill);
                return true;
            default:
                shape = default;
                return false;
        }
        if (attachment.OutlineWidth > 0f)
        {
            var outlineWidth = attachment.OutlineWidth * MathF.Min(scaleX, scaleY);
            var outline = ToColor(outlineRgba, fade);
            if (outlineWidth > 0f && outline.IsVisible)
            {
                shape = shape with { Outline = outline, OutlineThickness = outlineWidth };
            }
        }
        return true;
    }

    private static float Degrees(Matrix3x2 world) => MathF.Atan2(world.M12, world.M11) * (180f / MathF.PI);

    // A mirrored skeleton reverses the winding; the backend draws convex polygons either way. The buffer may be longer
    // than the polygon: the draw's point count says how much of it is used.
    private static Vector2[] PlacePolygon(ref Vector2[]? buffer, ReadOnlySpan<Vector2> points, Matrix3x2 world, Vector2 center)
    {
        if (buffer is null || buffer.Length < points.Length)
        {
            buffer = new Vector2[points.Length];
        }
        for (var i = 0; i < points.Length; i++)
        {
            buffer[i] = Vector2.Transform(points[i], world) - center;
        }
        return buffer;
    }

    private static Color ToColor(Vector4 rgba, float fade) =>
        Color.FromFloats(Math.Clamp(rgba.X, 0f, 1f), Math.Clamp(rgba.Y, 0f, 1f), Math.Clamp(rgba.Z, 0f, 1f), Math.Clamp(rgba.W, 0f, 1f) * (1f - fade));

    /// <summary>What a slot drew last and from what.</summary>
    private struct SlotShape
    {
        public Slot? Slot;
        public ShapeAttachment? Attachment;
        public int BoneVersion;
        public Vector4 Fill;
        public Vector4 Outline;
        public float Fade;
        public bool Draws;
        public ShapeDraw Shape;
        public Vector2[]? Points;

        public readonly bool Matches(Slot slot, ShapeAttachment attachment, Vector4 fill, Vector4 outline, float fade) =>
            ReferenceEquals(Slot, slot) && ReferenceEquals(Attachment, attachment) && BoneVersion == slot.Bone.WorldVersion
            && fill == Fill && outline == Outline && fade == Fade;

        public void Remember(Slot slot, ShapeAttachment attachment, Vector4 fill, Vector4 outline, float fade)
        {
            Slot = slot;
            Attachment = attachment;
            BoneVersion = slot.Bone.WorldVersion;
            Fill = fill;
            Outline = outline;
            Fade = fade;
        }
    }
}
