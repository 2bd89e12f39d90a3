using System.Collections;
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Components;

/// <summary>
/// A throw along an arc, stepped per rendered frame: timed (over <see cref="duration"/>) or at a speed. The
/// first check waits one frame, so an arrival callback set right after the start is never missed.
/// </summary>
public sealed class ArcMovement : Behaviour, IMove
{
    public const float Pi = 3.1415927f;

    public Vector3 targetPosition;
    public float arcHeight = 2f;
    public float speed = 2f;
    public float duration = 2f;
    public bool moveInDuration;
    public Vector3 initialPosition;
    public bool hasLimit;
    public float minXLimit = float.MinValue;
    public float maxXLimit = float.MaxValue;
    public float minYLimit = float.MinValue;
    public float maxYLimit = float.MaxValue;

    public Action? DoneMoveAction { get; set; }

    public void StartMove(Vector3 destination, UnitInfo unitInfo)
    {
        initialPosition = Transform.Position;
        targetPosition = destination;
        var total = moveInDuration ? duration : Vector3.Distance(initialPosition, targetPosition) / speed;
        StartRoutine(Arc(initialPosition, targetPosition, total, clamp: !moveInDuration || hasLimit));
    }

    public void StartMoveWithCurve(CurveMoveInfo curveMove, Vector3 destination, UnitInfo unitInfo)
    {
    }

    public void StopMove()
    {
    }

    public void Pause()
    {
    }

    public void Resume()
    {
    }

    private IEnumerator Arc(Vector3 from, Vector3 to, float total, bool clamp)
    {
        yield return null;
        var elapsed = 0f;
        while (elapsed < total)
        {
            var t = elapsed / total;
            var point = Vector3.Lerp(from, to, Math.Clamp(t, 0f, 1f));
            point.Y += MathF.Sin(t * Pi) * arcHeight;
            Transform.Position = clamp ? Clamped(point) : point;
            elapsed += Time.DeltaTime;
            yield return null;
        }
        // The last step lands short of the end and still in the air: the throw ends on its target.
        Transform.Position = clamp ? Clamped(to) : to;
        DoneMoveAction?.Invoke();
    }

    private Vector3 Clamped(Vector3 point) =>
        new(Math.Clamp(point.X, minXLimit, maxXLimit), Math.Clamp(point.Y, minYLimit, maxYLimit), point.Z);
}
