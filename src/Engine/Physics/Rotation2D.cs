using System.Numerics;

namespace LastBasement.Engine.Physics;

/// <summary>A rotation about z as cosine and sine; quarter turns are exact so axis-aligned shapes keep exact edges.</summary>
internal readonly record struct Rotation2D(float Cos, float Sin)
{
    public static Rotation2D FromDegrees(float degrees)
    {
        var turned = degrees % 360f;
        if (turned < 0f)
        {
            turned += 360f;
        }
        return turned switch
        {
            0f => new Rotation2D(1f, 0f),
            90f => new Rotation2D(0f, 1f),
            180f => new Rotation2D(-1f, 0f),
            270f => new Rotation2D(0f, -1f),
            _ => new Rotation2D(MathF.Cos(turned * (MathF.PI / 180f)), MathF.Sin(turned * (MathF.PI / 180f))),
        };
    }

    public Vector2 Apply(Vector2 v) => new(v.X * Cos - v.Y * Sin, v.X * Sin + v.Y * Cos);
}
