/*
 * Interpolates a position from start to target on each fixed update, with the curve turning
 * elapsed time into progress. Starting a move clears isStop, which lets the updates run; reaching
 * the duration goes through StopMove, the same exit an outside caller uses, so an early stop also
 * invokes DoneMoveAction.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Curves;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Components;

/// <summary>A base's drive along a curve over a duration; reports arrival once, without snapping to the target.</summary>
public sealed class BasementMoveComponent : Behaviour, IMove
{
    public bool isStop = true;
    public Vector3 targetPos;
    public Vector3 startPosition;
    public AnimationCurve movementCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public float duration = 5f;
    public float timer;

    public Action? DoneMoveAction { get; set; }

    public void StartMove(Vector3 destination, UnitInfo unitInfo)
    {
        isStop = false;
        targetPos = destination;
        startPosition = Transform.Position;
    }

    public void StartMoveWithCurve(CurveMoveInfo curveMove, Vector3 destination, UnitInfo unitInfo)
    {
        StartMove(destination, unitInfo);
        movementCurve = curveMove.curve;
        duration = curveMove.duration;
        timer = 0f;
    }

    public void StopMove()
    {
        if (isStop)
        {
            return;
        }
        // Set before the callback, so a move started inside it is not cancelled on return.
        isStop = true;
        DoneMoveAction?.Invoke();
    }

    public void Pause()
    {
    }

    public void Resume()
    {
    }

    protected override void FixedUpdate()
    {
        if (isStop)
        {
            return;
        }
        timer += Time.DeltaTime;
        // A zero duration fails this test, so the division below is never reached with it.
        if (timer < duration)
        {
            // Halfway through a linear curve, X from 2 to 10 gives 6; the clamp stops a curve
            // value of 1.2 from overshooting.
            var p = Math.Clamp(movementCurve.Evaluate(timer / duration), 0f, 1f);
            Transform.Position = new Vector3(startPosition.X + (targetPos.X - startPosition.X) * p,
                startPosition.Y + (targetPos.Y - startPosition.Y) * p, 0f);
            return;
        }
        StopMove();
    }
}
