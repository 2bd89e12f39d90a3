using System.Numerics;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Components;

/// <summary>
/// Flies at a point one unit above the given destination and arrives once. It arrives when the point is
/// within 0.15 or within one step, and snaps onto it, so a fast projectile cannot overshoot forever.
/// </summary>
public sealed class ProjectileMoveComponent : StepMover
{
    public const float ArrivalDistance = 0.15f;

    public override void StartMove(Vector3 destination, UnitInfo unitInfo)
    {
        base.StartMove(destination, unitInfo);
        targetPos = destination + Vector3.UnitY;
    }

    protected override void Step()
    {
        var length = StepLength;
        var way = targetPos - Transform.Position;
        if (way.Length() <= MathF.Max(ArrivalDistance, length))
        {
            Transform.Position = targetPos;
            StopMove();
            DoneMoveAction?.Invoke();
            return;
        }
        // The step is taken along the projectile's own axes.
        var direction = Vector3.Normalize(way);
        var radians = Transform.Rotation * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        Transform.Position += new Vector3(direction.X * cos - direction.Y * sin, direction.X * sin + direction.Y * cos, direction.Z) * length;
    }
}
