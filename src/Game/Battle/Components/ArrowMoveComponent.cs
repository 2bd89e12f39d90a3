using System.Numerics;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Components;

/// <summary>
/// Flies straight on along the vector fixed at launch (to the destination plus <see cref="fixPos"/>), pointing
/// along it, until its owner stops it; the first stop of a flight reports it.
/// </summary>
public sealed class ArrowMoveComponent : StepMover
{
    public Vector3 fixPos = new(0f, 0.8f, 0f);
    private bool _stopReported;

    public override void StartMove(Vector3 destination, UnitInfo unitInfo)
    {
        base.StartMove(destination, unitInfo);
        targetPos = destination + fixPos - Transform.Position;
        _stopReported = false;
    }

    public override void StopMove()
    {
        base.StopMove();
        if (_stopReported)
        {
            return;
        }
        _stopReported = true;
        DoneMoveAction?.Invoke();
    }

    protected override void Step()
    {
        var length = targetPos.Length();
        var direction = length > MinLength ? targetPos / length : Vector3.Zero;
        Transform.Position += direction * StepLength;
        if (direction != Vector3.Zero)
        {
            // The arrow's up axis follows its flight.
            Transform.Rotation = MathF.Atan2(direction.Y, direction.X) * 180f / MathF.PI - 90f;
        }
    }
}
