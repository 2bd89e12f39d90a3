using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Units.States;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Units;

/// <summary>
/// A melee survivor: walks up to its target and swings once per attack animation with its own critical
/// roll; at the enemy base it turns to a zombie in reach for one swing, then goes back to the base.
/// </summary>
public class MeleeUnit : SurvivorUnit
{
    public float timeDelayAttackCount;
    // The swing's handlers are made once per unit, not once per swing; they read the target and roll of the swing.
    private Unit? swingTarget;
    private bool swingIsCrit;
    private readonly Action swingEnd;
    private readonly Action swingBlow;

    public MeleeUnit()
    {
        fixPosBecomeZombieKnockDown = new Vector3(0.5f, -0.05f, 0f);
        swingEnd = EndAttackAction;
        swingBlow = Blow;
    }

    protected override IFsmState<Unit>[] CreateStates() =>
    [
        new MoveState(), new IdleState(), new AttackState(), new SkillState(), new DieState(), new StunState(),
        new ParalyzeState(), new KnockbackState(), new KnockdownState(), new BrainwashState(),
    ];

    public override void OnIdle()
    {
        if (!HasValidTarget)
        {
            GetTarget();
            return;
        }
        if (TargetInReach)
        {
            if (SkillFiresInReach())
            {
                return;
            }
            timeDelayAttackCount -= Time.DeltaTime;
            if (timeDelayAttackCount < 0f)
            {
                ChangeState<AttackState>();
            }
            return;
        }
        ChangeState<MoveState>();
    }

    public override void StartAttack()
    {
        if (!TargetInReach)
        {
            ChangeState<IdleState>();
            return;
        }
        timeDelayAttackCount = delayOnAttack;
        if (SkillFiresInReach())
        {
            return;
        }
        CurrentState = UnitState.ATTACK;
        StartBlow();
    }

    /// <summary>The attack's one blow; a kind with another weapon picks it here.</summary>
    protected virtual void StartBlow() => CheckAttack();

    /// <summary>One swing: the blow lands at "crit" or "attack", the swing ends at "done".</summary>
    public void CheckAttack()
    {
        var saved = TargetUnit;
        if (TargetUnit?.SceneObject.Tag == UnitTag.ZombieBasement
            && GetTargetComponent?.GetTargetToSwitch(UnitInfo) is { } other
            && other != TargetUnit && AttackComponent?.AbleToAttack(UnitInfo, other) == true)
        {
            TargetUnit = other;
        }
        var isCrit = FormulaGlobal.IsCriticalHit(UnitInfo.battleInfo.critChance);
        if (AnimationComponent is not { } anim)
        {
            return;
        }
        swingTarget = saved;
        swingIsCrit = isCrit;
        anim.SetEvent(AnimEvent.Done, swingEnd);
        anim.SetEvent(isCrit ? AnimEvent.Critical : AnimEvent.Attack, swingBlow);
        anim.PlayNotClear(isCrit ? AnimCommand.CriticalAttack : AnimCommand.Attack, false, attackSpeedScale);
    }

    private void Blow()
    {
        PlayUnitSound(swingIsCrit ? UnitSFXType.Critical_Attack : UnitSFXType.Attack, false);
        StrikeTarget(swingIsCrit);
    }

    private void EndAttackAction()
    {
        var targetUnitSaved = swingTarget;
        if (targetUnitSaved?.SceneObject.Tag == UnitTag.ZombieBasement)
        {
            TargetUnit = targetUnitSaved;
        }
        ChangeState<IdleState>();
    }
}
