using System.Numerics;
using System.Runtime.CompilerServices;
using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.Animation.Components;

/// <summary>
/// Turns a skeleton's visible slots into world shapes. Each slot keeps what it drew from last and recomputes only
/// what its changed inputs decide: its colours when the colours or fade changed, its scale and turn when the bone
/// turned or stretched, its polygon's points when the bone moved. Polygon slots keep their point buffer, so frames
/// allocate nothing.
/// </summary>
internal sealed class SkeletonPainter
{
    private SlotShape[] _slots = [];
    private Skeleton? _skeleton;

    /// <summary>
    /// Sizes the per-slot storage for a skeleton, polygon buffers included, so that a rig first seen many frames after
    /// it was made does not allocate while drawing.
    /// </summary>
    public void Prepare(Skeleton skeleton)
    {
        _skeleton = skeleton;
        var data = skeleton.Data;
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
        if (!ReferenceEquals(_skeleton, skeleton))
        {
            Prepare(skeleton);
        }
        var slots = skeleton.SlotArray;
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            if (!skeleton.TryGetTint(slot, out var attachment, out var tint))
            {
                continue;
            }
            ref var drawn = ref _slots[i];
            if (drawn.Update(slot.Bone, attachment, tint, fade))
            {
                drawn.Write(attachment, ref queue.AddShape(layer, order));
            }
        }
    }

    /// <summary>The values a slot drew from last and what was worked out from them.</summary>
    private struct SlotShape
    {
        public ShapeAttachment? Attachment;
        public int BoneVersion;
        public Vector4 Tint;
        public float Fade;
        public Color FillColor;
        public Color OutlineColor;
        public Matrix3x2 World;
        public float ScaleX;
        public float ScaleY;
        public float Degrees;
        public Vector2[]? Points;

        /// <summary>Brings what the slot's shape is worked out from up to date; false when it draws nothing.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public bool Update(Bone bone, ShapeAttachment attachment, Vector4 tint, float fade)
        {
            var same = ReferenceEquals(Attachment, attachment);
            var moved = !same || BoneVersion != bone.WorldVersion;
            var world = moved ? attachment.LocalTransform * bone.World : World;
            if (!same || !SameLinearPart(world, World))
            {
                ScaleX = new Vector2(world.M11, world.M12).Length();
                ScaleY = new Vector2(world.M21, world.M22).Length();
                Degrees = attachment.Shape is ShapeKind.RoundedBox or ShapeKind.Capsule ? MathF.Atan2(world.M12, world.M11) * (180f / MathF.PI) : 0f;
            }
            if (!same || tint != Tint || fade != Fade)
            {
                FillColor = ToColor(attachment.Fill * tint, fade);
                OutlineColor = ToColor(attachment.Outline * tint, fade);
                Tint = tint;
                Fade = fade;
            }
            if (!same)
            {
                Attachment = attachment;
            }
            BoneVersion = bone.WorldVersion;
            World = world;
            switch (attachment.Shape)
            {
                case ShapeKind.Circle:
                case ShapeKind.RoundedBox:
                case ShapeKind.Capsule:
                    return true;
                case ShapeKind.Polygon:
                    if (moved)
                    {
                        PlacePolygon(attachment.Points, world);
                    }
                    return true;
                case ShapeKind.Line:
                    return attachment.Points.Length >= 2;
                default:
                    return false;
            }
        }

        /// <summary>Writes the shape as last brought up to date into <paramref name="shape"/>.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public readonly void Write(ShapeAttachment attachment, ref ShapeDraw shape)
        {
            var center = World.Translation;
            var thinnest = MathF.Min(ScaleX, ScaleY);
            var outlineWidth = attachment.OutlineWidth > 0f ? attachment.OutlineWidth * thinnest : 0f;
            var outlined = outlineWidth > 0f && OutlineColor.IsVisible;
            var outline = outlined ? OutlineColor : default;
            var outlineThickness = outlined ? outlineWidth : 0f;
            switch (attachment.Shape)
            {
                case ShapeKind.Circle:
                    shape = new ShapeDraw
                    {
                        Kind = Rendering.ShapeKind.Circle, Position = center, Radius = attachment.Radius * MathF.Max(ScaleX, ScaleY), Fill = FillColor,
                        Outline = outline, OutlineThickness = outlineThickness,
                    };
                    break;
                case ShapeKind.RoundedBox:
                    shape = new ShapeDraw
                    {
                        Kind = Rendering.ShapeKind.RoundedRectangle, Position = center, Size = attachment.Size * new Vector2(ScaleX, ScaleY),
                        CornerRadius = attachment.CornerRadius * thinnest, Rotation = Degrees, Fill = FillColor,
                        Outline = outline, OutlineThickness = outlineThickness,
                    };
                    break;
                case ShapeKind.Capsule:
                    shape = new ShapeDraw
                    {
                        Kind = Rendering.ShapeKind.Capsule, Position = center, Size = attachment.Size * new Vector2(ScaleX, ScaleY), Rotation = Degrees,
                        Fill = FillColor, Outline = outline, OutlineThickness = outlineThickness,
                    };
                    break;
                case ShapeKind.Polygon:
                    shape = new ShapeDraw
                    {
                        Kind = Rendering.ShapeKind.Polygon, Position = center, Points = Points, PointCount = attachment.Points.Length, Fill = FillColor,
                        Outline = outline, OutlineThickness = outlineThickness,
                    };
                    break;
                default:
                    var ends = attachment.Points;
                    shape = ShapeDraw.Line(Vector2.Transform(ends[0], World), Vector2.Transform(ends[^1], World), attachment.Thickness * thinnest, FillColor);
                    break;
            }
        }

        // A mirrored skeleton reverses the winding; the backend draws convex polygons either way. The buffer may be
        // longer than the polygon: the draw's point count says how much of it is used.
        private void PlacePolygon(ReadOnlySpan<Vector2> points, Matrix3x2 world)
        {
            if (Points is null || Points.Length < points.Length)
            {
                Points = new Vector2[points.Length];
            }
            var center = world.Translation;
            var buffer = Points;
            for (var i = 0; i < points.Length; i++)
            {
                buffer[i] = Vector2.Transform(points[i], world) - center;
            }
        }

        // Bit for bit: the turn of a mirrored bone depends on the sign of a zero.
        private static bool SameLinearPart(in Matrix3x2 a, in Matrix3x2 b) =>
            BitConverter.SingleToInt32Bits(a.M11) == BitConverter.SingleToInt32Bits(b.M11)
            && BitConverter.SingleToInt32Bits(a.M12) == BitConverter.SingleToInt32Bits(b.M12)
            && BitConverter.SingleToInt32Bits(a.M21) == BitConverter.SingleToInt32Bits(b.M21)
            && BitConverter.SingleToInt32Bits(a.M22) == BitConverter.SingleToInt32Bits(b.M22);

        private static Color ToColor(Vector4 rgba, float fade) =>
            Color.FromFloats(Math.Clamp(rgba.X, 0f, 1f), Math.Clamp(rgba.Y, 0f, 1f), Math.Clamp(rgba.Z, 0f, 1f), Math.Clamp(rgba.W, 0f, 1f) * (1f - fade));
    }
}
