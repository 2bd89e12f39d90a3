using System.Numerics;
using LastBasement.Engine;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Components;

/// <summary>
/// A mover that steps its object every physics step at moveSpeed × 0.1 world units per second while it is
/// neither stopped nor paused. Walkers never arrive by themselves: their unit stops them.
/// </summary>
public abstract class StepMover : Behaviour, IMove
{
    public const float MinLength = 0.00001f;

    public bool isStop = true;
    public bool isPause;
    public Vector3 targetPos;
    public float moveSpeed;

    public Action? DoneMoveAction { get; set; }

    public virtual void StartMove(Vector3 destination, UnitInfo unitInfo)
    {
        isStop = false;
        targetPos = destination;
        moveSpeed = unitInfo.entityInfo.moveSpeed;
    }

    public void StartMoveWithCurve(CurveMoveInfo curveMove, Vector3 destination, UnitInfo unitInfo)
    {
    }

    public virtual void StopMove()
    {
        isStop = true;
        moveSpeed = 0f;
    }

    public void Pause() => isPause = true;

    public void Resume() => isPause = false;

    protected float StepLength => Time.DeltaTime * moveSpeed * ConstantValues.MoveSpeedMultiple;

    protected override void FixedUpdate()
    {
        if (!isStop && !isPause)
        {
            Step();
        }
    }

    protected abstract void Step();

    /// <summary>Moves straight at the point; a zero-length way moves nothing.</summary>
    protected void StepToward(Vector3 point, float length)
    {
        var way = point - Transform.Position;
        var distance = way.Length();
        if (distance > MinLength)
        {
            Transform.Position += way / distance * length;
        }
    }
}
