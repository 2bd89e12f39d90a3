/*
 * Drives a gun survivor through a loop of animations, each step hung on the "done" event of the
 * one before. OnIdle picks moving or attacking; StartAttack raises the gun, then AttackLoopShoot
 * starts a shot, Shoot lets it leave and AfterShot chooses between a timed wait, lowering the gun
 * and reloading. ReloadDone empties the shot count and returns to idle, where the search begins
 * again. The steps share the shot count, the current critical roll and the handle of the pending
 * wait, which stun, paralysis and death must stop.
 */
using System.Collections;
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Engine.Logging;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Units.States;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Units;

/// <summary>
/// A gun survivor: raises its gun, fires a magazine one shot per animation with a fresh critical roll each,
/// waits between shots, reloads when empty, and lowers the gun when it loses its target. The magazine is
/// kept across idling.
/// </summary>
public class RangeUnit : SurvivorUnit
{
    /// <summary>
    /// Counts shots fired since the last reload, not rounds left: with a magazine of 6 it climbs
    /// from 0 to 6, and 6 means empty.
    /// </summary>
    public int bulletShootCount;
    public float reloadScale = 1f;
    /// <summary>
    /// The wait before the next shot, or null when none is pending.
    /// </summary>
    private Routine? currentAttackDelay;
    // The animation handlers are made once per unit, not once per shot; the shot reads the roll made for it.
    private bool shotIsCrit;
    private readonly Action loopShoot;
    private readonly Action shot;
    private readonly Action afterShot;
    private readonly Action reloadDone;
    private readonly Action toReload;
    private readonly Action toIdle;

    public RangeUnit()
    {
        fixPosBecomeZombieKnockDown = new Vector3(0.4f, 0f, 0f);
        loopShoot = AttackLoopShoot;
        toReload = ChangeState<ReloadState>;
        shot = Shoot;
        afterShot = AfterShot;
        reloadDone = ReloadDone;
        toIdle = ChangeState<IdleState>;
    }

    // The gun family keeps its animation actions when a status state starts; status loops carry no events.
    protected override bool ResetEventsOnStatus => false;

    /// <summary>
    /// ShotGunUnit appends its aiming state to this list, so a state added here reaches the guns
    /// derived from it too.
    /// </summary>
    protected override IFsmState<Unit>[] CreateStates() =>
    [
        new MoveState(), new IdleState(), new AttackState(), new ReloadState(), new SkillState(), new DieState(), new StunState(),
        new ParalyzeState(), new KnockbackState(), new KnockdownState(), new BrainwashState(),
    ];

    public override void InitUnit(string unitName, UnitInfo initInfo)
    {
        base.InitUnit(unitName, initInfo);
        // A reload speed of 0 counts as unset and plays the animation at normal speed; 1.5 would
        // be used as it is.
        reloadScale = UnitInfo.battleInfo.reloadSpeed == 0f ? 1f : UnitInfo.battleInfo.reloadSpeed;
    }

    public override void OnIdle()
    {
        GetTarget();
        if (!HasValidTarget)
        {
            return;
        }
        if (!TargetInReach)
        {
            ChangeState<MoveState>();
        }
        else if (!SkillFiresInReach())
        {
            ChangeState<AttackState>();
        }
    }

    /// <summary>The gun family plays its walk before testing, whatever the outcome.</summary>
    public override void StartMove()
    {
        if (AnimationComponent is { } anim)
        {
            anim.ResetAllEvent();
            anim.PlayNotClear(moveAnimName, true);
        }
        PlayUnitSound(UnitSFXType.Move, true);
        CurrentState = UnitState.MOVE;
        // With no target, or one already in reach, there is nowhere to walk, so idle takes over
        // and decides what comes next.
        if (HasValidTarget && !TargetInReach)
        {
            MoveComponent?.StartMove(WalkDestination(TargetUnit!), UnitInfo);
        }
        else
        {
            ChangeState<IdleState>();
        }
    }

    public override void StartAttack()
    {
        CurrentState = UnitState.ATTACK;
        if (!HasValidTarget || AnimationComponent is not { } anim)
        {
            ChangeState<IdleState>();
            return;
        }
        // Reach is not tested here but in AttackLoopShoot, once the gun is up, because the target
        // may move during the raise.
        anim.SetEvent(AnimEvent.Done, LoopShootHandler);
        anim.PlayNotClear(AnimCommand.Attack_1, false);
    }

    protected Action LoopShootHandler => loopShoot;

    protected Action ToReloadHandler => toReload;

    public void AttackLoopShoot()
    {
        // Tested before reach: an attack that begins with a spent magazine, as after an
        // interrupted reload, must reload and not fire.
        if (bulletShootCount >= UnitInfo.battleInfo.gunMagazine)
        {
            ChangeState<ReloadState>();
            return;
        }
        if (!TargetInReach)
        {
            BackToIdle();
            return;
        }
        var isCrit = FormulaGlobal.IsCriticalHit(UnitInfo.battleInfo.critChance);
        if (AnimationComponent is not { } anim)
        {
            return;
        }
        shotIsCrit = isCrit;
        anim.SetEvent(AnimEvent.Attack, shot);
        anim.SetEvent(AnimEvent.Done, afterShot);
        anim.PlayNotClear(AnimCommand.Attack_2, false, attackSpeedScale);
    }

    private void Shoot()
    {
        var isCrit = shotIsCrit;
        // Counted before the target is checked, so a shot whose target has vanished since the
        // animation began still uses a round.
        bulletShootCount++;
        if (SoundBeforeShot)
        {
            PlayShotSound(isCrit);
        }
        if (TargetUnit.Exists() && AttackComponent is { } attack)
        {
            if (isCrit)
            {
                attack.CriticalAttack(UnitInfo, TargetUnit);
            }
            else
            {
                attack.AttackAsync(UnitInfo, TargetUnit);
            }
        }
        if (!SoundBeforeShot)
        {
            PlayShotSound(isCrit);
        }
    }

    public override void StartReload()
    {
        CurrentState = UnitState.RELOAD;
        if (AnimationComponent is { } anim)
        {
            // The count is cleared only at "done", so a reload cut short leaves the magazine spent
            // and the next attack comes back to reloading.
            anim.SetEvent(AnimEvent.Done, reloadDone);
            anim.PlayNotClear(AnimCommand.Reload, false, reloadScale);
        }
        else
        {
            bulletShootCount = 0;
        }
        PlayUnitSound(UnitSFXType.Reload, false);
    }

    protected virtual void ReloadDone()
    {
        bulletShootCount = 0;
        ChangeState<IdleState>();
    }

    /// <summary>
    /// Stops the wait first: if the stun ended and a new attack began before the delay ran out, the
    /// old wait would find the attack state again and fire an extra shot.
    /// </summary>
    public override void StartStun()
    {
        StopShotTimer();
        base.StartStun();
    }

    public override void StartParalyze()
    {
        StopShotTimer();
        base.StartParalyze();
    }

    public override void StartDie()
    {
        StopShotTimer();
        base.StartDie();
    }

    /// <summary>Aiming guns play the shot sound before the shot leaves.</summary>
    protected virtual bool SoundBeforeShot => false;

    private void PlayShotSound(bool isCrit) => PlayUnitSound(isCrit ? UnitSFXType.Critical_Attack : UnitSFXType.Attack, false);

    /// <summary>The "done" of a shot.</summary>
    protected virtual void AfterShot()
    {
        // Reach comes before the magazine: if the last shot is fired and the target is gone, the
        // unit idles with a full count and reloads at its next attack.
        if (!TargetInReach)
        {
            BackToIdle();
            return;
        }
        if (bulletShootCount < UnitInfo.battleInfo.gunMagazine)
        {
            // Drops any earlier wait, so that one handle is enough to cancel the next shot.
            StopShotTimer();
            currentAttackDelay = StartRoutine(NextShot());
            return;
        }
        if (AnimationComponent is { } anim)
        {
            anim.SetEvent(AnimEvent.Done, ToReloadHandler);
            anim.PlayNotClear(AnimCommand.Attack_3, false);
        }
    }

    private IEnumerator NextShot()
    {
        yield return Wait.Seconds(delayOnAttack);
        currentAttackDelay = null;
        // The unit may have left the attack during the delay by a way that does not stop the wait,
        // and must not shoot then.
        if (CurrentState == UnitState.ATTACK)
        {
            AttackLoopShoot();
        }
    }

    /// <summary>
    /// Lowers the gun first and enters idle at "done"; without an animation component there is no
    /// event to wait for, so it changes state at once.
    /// </summary>
    protected void BackToIdle()
    {
        Log.Info("Back to Idle");
        if (AnimationComponent is not { } anim)
        {
            ChangeState<IdleState>();
            return;
        }
        anim.SetEvent(AnimEvent.Done, toIdle);
        anim.PlayNotClear(AnimCommand.Attack_3, false);
    }

    private void StopShotTimer()
    {
        StopRoutine(currentAttackDelay);
        currentAttackDelay = null;
    }
}
