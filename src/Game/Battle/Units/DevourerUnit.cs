using LastBasement.Engine;
using LastBasement.Game.Battle.Units.States;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Units;

/// <summary>
/// A zombie that never strikes: it walks up to its target and, once its skill allows, spits and drops poison.
/// It reports its target to the skill on every idle frame.
/// </summary>
public sealed class DevourerUnit : ZombieUnit
{
    /// <summary>Idles unless dying: a Devourer that rose or got up is a target again.</summary>
    public override void StartIdle() => StartPlainIdle();

    public override void OnIdle()
    {
        if (Resting())
        {
            return;
        }
        if (!HasValidTarget)
        {
            GetTarget();
            return;
        }
        if (RangeConditionFired() || TargetInReach)
        {
            return;
        }
        ChangeState<MoveState>();
    }

    /// <summary>Walks on only towards a valid target out of reach; a vanished target sends it back to idle to look again.</summary>
    public override void OnMove()
    {
        if (timeMoving > 0f)
        {
            timeMoveCount += Time.DeltaTime;
            if (timeMoveCount >= timeMoving)
            {
                ChangeState<IdleState>();
                return;
            }
        }
        GetTarget();
        if (HasValidTarget && !TargetInReach)
        {
            MoveComponent?.StartMove(TargetUnit!.Transform.Position, UnitInfo);
            return;
        }
        ChangeState<IdleState>();
    }

    public override void StartAttack() => ChangeState<IdleState>();

    /// <summary>Dies with "dead" whatever killed it.</summary>
    public override void OnUnitDie(Unit? killer) => DieWith(AnimCommand.Dead);
}
