using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Projectiles;

/// <summary>
/// A pooled actor that flies from its shooter to a point through its own mover and strikes through its own
/// trigger. Stopping after a hit and arriving run the same handler, so every flight ends in one place.
/// </summary>
public abstract class Projectile : Unit
{
    private IMove? moveComponent;

    public IMove? MoveComponent => moveComponent ??= GetComponent<IMove>();

    public virtual void SetInfoDealer(Unit? attackerUnit, Unit? receiverUnit, bool isCrit)
    {
    }

    public override void PauseUnit() => MoveComponent?.Pause();

    public override void ResumeUnit() => MoveComponent?.Resume();

    /// <summary>Flies at the point with the projectile's own record; arriving runs <see cref="OnArrived"/>.</summary>
    protected void Fly(System.Numerics.Vector3 point)
    {
        if (MoveComponent is not { } mover)
        {
            return;
        }
        mover.DoneMoveAction = OnArrived;
        mover.StartMove(point, UnitInfo);
    }

    /// <summary>Ends the flight early: the mover stops and the arrival handler runs at once.</summary>
    protected void StopFlight()
    {
        MoveComponent?.StopMove();
        OnArrived();
    }

    protected abstract void OnArrived();

    protected void ReturnToPool(string poolName) => PoolService.Despawn(poolName, SceneObject);
}
