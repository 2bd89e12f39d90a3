using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Units.States;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Units;

/// <summary>
/// March rides in (untouchable) towards his first target and jumps off when it comes into reach; on foot he
/// fires one magazine of gun shots in his life, then switches to his blade and swings like a melee survivor.
/// His skill hooks into the ride's start and end and into the weapon switch.
/// </summary>
public sealed class MarchUnit : MeleeUnit
{
    public Action? SwitchWeaponAction;
    public string idleAnimName = AnimCommand.GunIdle;
    public bool endingSkill;
    public int bulletShootCount;
    public bool weaponSwitched;
    // The shot's handlers are made with the unit, not once per shot; they read the roll of the current shot.
    private readonly Action onShot;
    private readonly Action onShotDone;
    private bool shotIsCrit;

    public MarchUnit()
    {
        moveAnimName = AnimCommand.GunWalk;
        onShot = Shot;
        onShotDone = EndRangeAttackAction;
    }

    public override bool CantBeTarget => base.CantBeTarget || CurrentState == UnitState.SKILL;

    protected override bool StartsInSkill => true;

    protected override Vector3 StandingZombiePosition => Vector3.Zero;

    protected override IFsmState<Unit>[] CreateStates() =>
    [
        new MoveState(), new IdleState(), new IdleAttackState(), new AttackState(), new SkillState(), new DieState(), new StunState(),
        new ParalyzeState(), new KnockbackState(), new KnockdownState(), new BrainwashState(),
    ];

    public override void StartSkill()
    {
        base.StartSkill();
        GetTarget();
        if (TargetUnit.Exists())
        {
            MoveComponent?.StartMove(WalkDestination(TargetUnit), UnitInfo);
        }
        if (AnimationComponent is { } anim)
        {
            anim.ResetAllEvent();
            anim.PlayNotClear(AnimCommand.MarchSkillRun, true);
        }
        PlayUnitSound(UnitSFXType.Move, true);
    }

    /// <summary>Rides on towards the last destination until a target is in reach, then jumps off.</summary>
    public override void OnSkill()
    {
        if (endingSkill)
        {
            return;
        }
        GetTarget();
        if (!HasValidTarget)
        {
            return;
        }
        if (!TargetInReach)
        {
            MoveComponent?.StartMove(WalkDestination(TargetUnit!), UnitInfo);
            return;
        }
        endingSkill = true;
        EndSkillAction?.Invoke();
        MoveComponent?.StopMove();
        if (AnimationComponent is { } anim)
        {
            anim.SetEvent(AnimEvent.Done, () =>
            {
                TargetUnit = null;
                ChangeState<IdleState>();
            });
            anim.Play(AnimCommand.MarchSkillEnd, false);
        }
    }

    public override void StopSkill()
    {
    }

    public override void StartIdle()
    {
        CurrentState = UnitState.IDLE;
        if (AnimationComponent is { } anim)
        {
            anim.ResetAllEvent();
            anim.PlayNotClear(idleAnimName, true);
        }
    }

    public override void StartIdleRangeAttack()
    {
        CurrentState = UnitState.IDLEATTACK;
        if (AnimationComponent is { } anim)
        {
            anim.ResetAllEvent();
            anim.PlayNotClear(AnimCommand.GunIdle, true);
        }
    }

    public override void OnIdleRangeAttack()
    {
        GetTarget();
        if (!TargetInReach)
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

    /// <summary>The gun until the magazine is spent, the blade after.</summary>
    protected override void StartBlow()
    {
        if (weaponSwitched)
        {
            CheckAttack();
        }
        else
        {
            CheckRangeAttack();
        }
    }

    /// <summary>One gun shot: it leaves at "attack", the shot ends at "done".</summary>
    public void CheckRangeAttack()
    {
        var isCrit = FormulaGlobal.IsCriticalHit(UnitInfo.battleInfo.critChance);
        if (AnimationComponent is not { } anim)
        {
            return;
        }
        shotIsCrit = isCrit;
        anim.SetEvent(AnimEvent.Attack, onShot);
        anim.SetEvent(AnimEvent.Done, onShotDone);
        anim.PlayNotClear(AnimCommand.GunAttack, false, attackSpeedScale);
    }

    private void Shot()
    {
        bulletShootCount++;
        PlayUnitSound(UnitSFXType.Skill, false);
        StrikeTarget(shotIsCrit);
    }

    /// <summary>Shots left: aim again; the magazine spent: the blade for the rest of his life.</summary>
    private void EndRangeAttackAction()
    {
        if (bulletShootCount < UnitInfo.battleInfo.gunMagazine)
        {
            ChangeState<IdleAttackState>();
            return;
        }
        weaponSwitched = true;
        weaponAttackType = DamageType.Slashing;
        SwitchWeaponAction?.Invoke();
        if (AnimationComponent is not { } anim)
        {
            return;
        }
        anim.SetEvent(AnimEvent.Done, () =>
        {
            idleAnimName = AnimCommand.Idle;
            moveAnimName = AnimCommand.Walk;
            ChangeState<IdleState>();
        });
        anim.PlayNotClear(AnimCommand.SwitchWeapon, false);
    }
}
