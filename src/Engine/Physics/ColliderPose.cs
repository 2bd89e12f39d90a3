using System.Numerics;

namespace LastBasement.Engine.Physics;

/// <summary>Where a collider's owner stands: world position, rotation about z in degrees, lossy scale.</summary>
public readonly record struct ColliderPose(Vector2 Position, float RotationDegrees, Vector2 Scale)
{
    public static ColliderPose Identity { get; } = new(Vector2.Zero, 0f, Vector2.One);

    public static ColliderPose At(Vector2 position) => new(position, 0f, Vector2.One);

    /// <summary>Maps a point of the owner's local space to world space: scale, then rotate, then move.</summary>
    public Vector2 TransformPoint(Vector2 local) => Position + Rotation2D.FromDegrees(RotationDegrees).Apply(local * Scale);
}
