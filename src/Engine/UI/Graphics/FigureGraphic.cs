using System.Numerics;
using LastBasement.Engine.Animation;
using LastBasement.Engine.Rendering;
using RenderShape = LastBasement.Engine.Rendering.ShapeKind;
using RigShape = LastBasement.Engine.Animation.ShapeKind;

namespace LastBasement.Engine.UI;

/// <summary>
/// An animated rig drawn in the UI: its origin at the rectangle's pivot, one rig unit as <see cref="PixelsPerUnit"/>
/// canvas units, scaled by the transform. Set <see cref="Data"/>, <see cref="Skin"/>, <see cref="Animation"/> and
/// <see cref="Loop"/>, then <see cref="Rebuild"/>; it advances on scaled time. Not a raycast target by default.
/// </summary>
public sealed class FigureGraphic : Graphic
{
    private readonly List<PosedAttachment> _posed = new();
    private readonly List<Vector2[]> _polygons = new();

    public FigureGraphic() => RaycastTarget = false;

    public SkeletonData? Data { get; set; }

    /// <summary>The skin set on rebuild; none keeps the default skin.</summary>
    public string? Skin { get; set; }

    /// <summary>The animation started on track 0 on rebuild; none holds the setup pose.</summary>
    public string? Animation { get; set; }

    public bool Loop { get; set; } = true;

    public float PixelsPerUnit { get; set; } = Sprite.DefaultPixelsPerUnit;

    /// <summary>The running rig, after a rebuild with data.</summary>
    public SkeletonAnimator? Animator { get; private set; }

    /// <summary>Starts the figure over from <see cref="Data"/>: a fresh pose, the skin, and the starting animation.</summary>
    public void Rebuild()
    {
        if (Data is null)
        {
            Animator = null;
            return;
        }
        Animator = new SkeletonAnimator(Data);
        Animator.Initialize(overwrite: true);
        if (!string.IsNullOrEmpty(Skin))
        {
            Animator.Skeleton.SetSkin(Skin);
            Animator.Skeleton.SetSlotsToSetupPose();
        }
        if (!string.IsNullOrEmpty(Animation))
        {
            Animator.State.SetAnimation(0, Animation, Loop);
        }
        Animator.Update(0f);
    }

    protected override void Update() => Animator?.Update(Time.DeltaTime);

    private protected override void Draw(UiBatch batch, Vector2 offset, Color color)
    {
        if (Animator is null)
        {
            return;
        }
        var skeleton = Animator.Skeleton;
        skeleton.CollectPosedAttachments(_posed);
        var rect = Shifted(Rect.ScreenRect, offset);
        var pivot = new Vector2(rect.X + Rect.Pivot.X * rect.Width, rect.Bottom - Rect.Pivot.Y * rect.Height);
        var scale = Rect.WorldScale * PixelsPerUnit;
        // Rig space is y up; the screen is y down.
        var toScreen = Matrix3x2.CreateScale(scale.X, -scale.Y) * Matrix3x2.CreateTranslation(pivot);
        var fade = skeleton.FadeAmount;
        var polygon = 0;
        foreach (var posed in _posed)
        {
            var world = posed.World * toScreen;
            var fill = Tinted(posed.Fill, color, fade);
            var outline = Tinted(posed.Outline, color, fade);
            var draw = Shape(posed.Shape, world, fill, ref polygon);
            var stretch = (Length(world.M11, world.M12) + Length(world.M21, world.M22)) / 2f;
            if (posed.Shape.OutlineWidth > 0f && outline.IsVisible && posed.Shape.Shape != RigShape.Line)
            {
                draw = draw.WithOutline(outline, posed.Shape.OutlineWidth * stretch);
            }
            batch.Shape(draw);
        }
    }

    private ShapeDraw Shape(ShapeAttachment shape, Matrix3x2 world, Color fill, ref int polygon)
    {
        var center = Vector2.Transform(Vector2.Zero, world);
        var scaleX = Length(world.M11, world.M12);
        var scaleY = Length(world.M21, world.M22);
        // Counter-clockwise as seen on the y-down screen.
        var rotation = MathF.Atan2(-world.M12, world.M11) * 180f / MathF.PI;
        var size = shape.Size * new Vector2(scaleX, scaleY);
        switch (shape.Shape)
        {
            case RigShape.Circle:
                return ShapeDraw.Circle(center, shape.Radius * (scaleX + scaleY) / 2f, fill);
            case RigShape.RoundedBox:
                return ShapeDraw.RoundedRectangle(center, size, shape.CornerRadius * (scaleX + scaleY) / 2f, fill) with { Rotation = rotation };
            case RigShape.Capsule:
                return ShapeDraw.Capsule(center, size, fill) with { Rotation = rotation };
            case RigShape.Line:
                var points = shape.Points;
                var start = points.Length > 0 ? Vector2.Transform(points[0], world) : center;
                var end = points.Length > 1 ? Vector2.Transform(points[^1], world) : start;
                return ShapeDraw.Line(start, end, shape.Thickness * (scaleX + scaleY) / 2f, fill);
            default:
                var corners = PolygonBuffer(polygon++, shape.Points.Length);
                for (var i = 0; i < shape.Points.Length; i++)
                {
                    corners[i] = Vector2.Transform(shape.Points[i], world) - center;
                }
                return new ShapeDraw { Kind = RenderShape.Polygon, Position = center, Points = corners, PointCount = shape.Points.Length, Fill = fill };
        }
    }

    // The queue keeps polygon points by reference until the frame is drawn, so each polygon has its own buffer.
    private Vector2[] PolygonBuffer(int index, int count)
    {
        if (index == _polygons.Count)
        {
            _polygons.Add(new Vector2[count]);
        }
        if (_polygons[index].Length < count)
        {
            _polygons[index] = new Vector2[count];
        }
        return _polygons[index];
    }

    private static Color Tinted(Vector4 rgba, Color tint, float fade) =>
        Color.FromFloats(rgba.X, rgba.Y, rgba.Z, rgba.W).Multiply(tint).Faded(fade);

    private static float Length(float x, float y) => MathF.Sqrt(x * x + y * y);
}
