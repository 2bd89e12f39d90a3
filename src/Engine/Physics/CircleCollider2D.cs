using LastBasement.Engine.Physics.Shapes;

namespace LastBasement.Engine.Physics;

public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    /// <summary>Radius in local space; an uneven scale grows it by the larger axis so the circle stays round.</summary>
    public float Radius
    {
        get => _radius;
        set => Change(ref _radius, value);
    }

    private protected override void BuildShape(ShapeGeometry shape)
    {
        var scale = Pose.Scale;
        shape.SetCircle(WorldCenter, MathF.Abs(_radius) * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
    }
}
