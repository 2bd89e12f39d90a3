using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Game.Battle.Units.States;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Units;

/// <summary>
/// A gun that aims between shots: after each shot it holds its aim for the shot delay while the target stays
/// in reach, then fires again without raising the gun; it lowers the gun only to reload.
/// </summary>
public class ShotGunUnit : RangeUnit
{
    public float timeDelayAttackCount;

    protected override IFsmState<Unit>[] CreateStates() => [.. base.CreateStates(), new IdleAttackState()];

    protected override bool SoundBeforeShot => true;

    public override void StartIdleRangeAttack()
    {
        CurrentState = UnitState.IDLEATTACK;
        if (AnimationComponent is { } anim)
        {
            anim.ResetAllEvent();
            anim.PlayNotClear(AnimCommand.Idle_2, true);
        }
    }

    public override void OnIdleRangeAttack()
    {
        GetTarget();
        if (!HasValidTarget || !TargetInReach)
        {
            ChangeState<IdleState>();
            return;
        }
        timeDelayAttackCount -= Time.DeltaTime;
        if (timeDelayAttackCount < 0f)
        {
            ChangeState<AttackState>();
        }
    }

    /// <summary>From aiming the gun is already up: the shot comes at once.</summary>
    public override void StartAttack()
    {
        if (!HasValidTarget || AnimationComponent is not { } anim)
        {
            ChangeState<IdleState>();
            return;
        }
        var previous = CurrentState;
        CurrentState = UnitState.ATTACK;
        timeDelayAttackCount = delayOnAttack;
        if (previous != UnitState.IDLE)
        {
            AttackLoopShoot();
            return;
        }
        anim.SetEvent(AnimEvent.Done, LoopShootHandler);
        anim.PlayNotClear(AnimCommand.Attack_1, false);
    }

    protected override void AfterShot()
    {
        if (bulletShootCount < UnitInfo.battleInfo.gunMagazine)
        {
            ChangeState<IdleAttackState>();
            return;
        }
        if (AnimationComponent is { } anim)
        {
            anim.SetEvent(AnimEvent.Done, ToReloadHandler);
            anim.PlayNotClear(AnimCommand.Attack_3, false);
        }
    }
}
