/*
 * Runs a zombie as a state machine: an Init method loads timings from UnitInfo, binds the health
 * callbacks and starts the machine, after which Start methods enter a state and On methods advance
 * it by Time.DeltaTime. Idle looks for a target, then chooses between resting, swinging, waiting
 * and walking; walking and swinging both lead back to idle. A swing takes effect through animation
 * events, not a timer. timeMoveCount carries walking time into the rest that follows, and
 * timeDelayAttackCount spaces the swings. dieAnimName must be set before DieState is entered,
 * because StartDie picks animation, layer and sound from it.
 */
using System.Collections;
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Platform;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Units.States;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Units;

/// <summary>
/// A zombie: walks left in walk-rest cycles, swings at targets in reach on its animation's "attack"
/// events, lies inert while pre-spawned until woken, rises through revival, and is removed after death.
/// </summary>
public class ZombieUnit : EnemyUnit
{
    /// <summary>
    /// StartMove heads here while TargetUnit is null, so the zombie keeps walking before it has
    /// found anyone.
    /// </summary>
    public static readonly Vector3 DestinationWithoutTarget = new(20f, 0f, 0f);
    public const float EatStartRange = 2f;
    public const float FadeAfter = 2f;
    public const float DestroyAfterFade = 2f;
    // Waits are immutable: one per delay serves every zombie's death.
    private static readonly Wait FadeWait = Wait.Seconds(FadeAfter);
    private static readonly Wait DestroyWait = Wait.Seconds(DestroyAfterFade);

    /// <summary>
    /// Counts up while walking and down while resting, so a walk cut short earns a shorter rest or
    /// none.
    /// </summary>
    public float timeMoveCount;
    /// <summary>
    /// Seconds left before the next swing. It starts at 0, so the first swing at a target in reach
    /// needs no wait.
    /// </summary>
    public float timeDelayAttackCount;
    /// <summary>
    /// Longest walk in seconds, replaced by moveTime in InitInfo; zero or less lifts the limit.
    /// </summary>
    public float timeMoving = 5f;
    public float timestampIdle;
    public float delayOnAttack;
    public float attackSpeedScale = 1f;
    /// <summary>
    /// While true, Resting claims each idle frame, so idling neither looks for targets nor starts a
    /// walk until Woken clears it.
    /// </summary>
    public bool isPrespawn;
    public bool isEating;
    public string moveAnimName = AnimCommand.Walk;
    /// <summary>
    /// Steers behaviour as well as looks: Eat selects the eating branch of StartIdle, and Idle_2
    /// lets PrespawnWakingUp wake the zombie at once.
    /// </summary>
    public string idleAnimName = AnimCommand.Idle;
    public string dieAnimName = AnimCommand.Dead_1;

    // Animation handlers bound once: idles and swings start every few frames and a fresh delegate would allocate.
    private readonly Action eatDone;
    private readonly Action swingDone;
    private readonly Action blow;

    /// <summary>
    /// The delegates are bound here because a field initialiser cannot refer to instance methods.
    /// </summary>
    public ZombieUnit()
    {
        eatDone = EatDone;
        swingDone = ChangeState<IdleState>;
        blow = Blow;
    }

    protected bool HasValidTarget => TargetUnit.Exists() && !TargetUnit.CantBeTarget;

    /// <summary>
    /// False without an AttackComponent. It does not check that the target still exists, so callers
    /// test that first.
    /// </summary>
    protected bool TargetInReach => AttackComponent?.AbleToAttack(UnitInfo, TargetUnit) == true;

    public override void InitUnit(string unitName, UnitInfo initInfo) => InitInfo(unitName, initInfo, false);

    public override void InitUnitPrespawn(string unitName, UnitInfo initInfo, int poseIndex, bool isFlip)
    {
        isPrespawn = true;
        // Pose 0 lies in Idle_2 and any other index eats. The pose is set before InitInfo, since
        // starting the machine enters idle, which reads idleAnimName.
        if (poseIndex == 0)
        {
            idleAnimName = AnimCommand.Idle_2;
        }
        else
        {
            idleAnimName = AnimCommand.Eat;
            isEating = true;
        }
        // The flip is passed as a callback so that it runs after the unit is set up but before its
        // first state starts.
        InitInfo(unitName, initInfo, false, () =>
        {
            if (isFlip)
            {
                AnimationComponent?.FlipUnit(false);
            }
        });
    }

    public override void InitUnitOnRevival(string unitName, UnitInfo initInfo) => InitInfo(unitName, initInfo, true);

    public override void StartIdle()
    {
        CurrentState = UnitState.IDLE;
        var anim = AnimationComponent;
        if (anim is null)
        {
            return;
        }
        if (idleAnimName == AnimCommand.Eat)
        {
            anim.SetEvent(AnimEvent.Done, eatDone);
            // A random offset of 0 to 2 keeps zombies that eat side by side out of step; EatDone
            // then carries on with a plain loop.
            anim.PlayAndCutNotClear(AnimCommand.Eat, false, Rng.Range(0f, EatStartRange));
            PlayUnitSound(UnitSFXType.Eat, true);
        }
        else
        {
            anim.ResetAllEvent();
            anim.PlayNotClear(idleAnimName, true);
        }
    }

    public override void OnIdle()
    {
        if (Resting())
        {
            return;
        }
        // A target found here is acted on in the next idle frame; only when none is found does the
        // zombie walk on at once.
        if (!HasValidTarget)
        {
            GetTarget();
            if (TargetUnit is null)
            {
                ChangeState<MoveState>();
            }
            return;
        }
        if (TargetInReach)
        {
            // The countdown runs only in idle frames with a target in reach, so the gap between
            // swings is the swing animation plus delayOnAttack.
            timeDelayAttackCount -= Time.DeltaTime;
            if (timeDelayAttackCount < 0f)
            {
                ChangeState<AttackState>();
            }
            return;
        }
        if (!WaitForTarget())
        {
            ChangeState<MoveState>();
        }
    }

    public override void StartMove()
    {
        // Cleared before the checks below, so a move that falls straight back to idle does not
        // bring a rest with it.
        timeMoveCount = 0f;
        CurrentState = UnitState.MOVE;
        if (TargetUnit is not null && (!TargetUnit.Exists() || TargetUnit.CantBeTarget || TargetInReach))
        {
            ChangeState<IdleState>();
            return;
        }
        var destination = TargetUnit is not null ? TargetUnit.Transform.Position : DestinationWithoutTarget;
        MoveComponent?.StartMove(destination, UnitInfo);
        if (AnimationComponent is { } anim)
        {
            anim.ResetAllEvent();
            anim.PlayNotClear(moveAnimName, true);
        }
        PlayUnitSound(UnitSFXType.Move, true);
    }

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
        // The target is looked up again each frame, and the closing StartMove call passes its
        // current position, so the zombie follows a target that moves.
        GetTarget();
        if (TargetUnit is null)
        {
            return;
        }
        if (TargetUnit.CantBeTarget || WaitForTarget() || TargetInReach)
        {
            ChangeState<IdleState>();
            return;
        }
        MoveComponent?.StartMove(TargetUnit.Transform.Position, UnitInfo);
    }

    public override void StartAttack()
    {
        if (HasValidTarget && TargetInReach)
        {
            CurrentState = UnitState.ATTACK;
            // The delay is loaded as the swing begins but starts to drain only once the zombie
            // idles again.
            timeDelayAttackCount = delayOnAttack;
            CheckAttack();
        }
        else
        {
            ChangeState<IdleState>();
        }
    }

    /// <summary>Whether this idle frame is spent lying pre-spawned or resting between walks.</summary>
    protected bool Resting()
    {
        if (isPrespawn)
        {
            return true;
        }
        // With moveTime 5 and delayMoveTime 2, a full walk leaves the count at 5 and the rest
        // lasts about 3 seconds, until it drops below 2. A walk stopped after 1 second is already
        // below 2 and brings no rest.
        if (timeMoveCount != timestampIdle)
        {
            timeMoveCount -= Time.DeltaTime;
            if (timeMoveCount >= timestampIdle)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>One swing: the blow lands at "attack" or "attack_2", the zombie idles again at "done".</summary>
    public void CheckAttack()
    {
        // A zombie hitting the basement turns to another target if one is offered, but only when
        // that one exists, differs from the current target and is in reach; otherwise it keeps the
        // basement.
        if (TargetUnit?.SceneObject.Tag == UnitTag.SurvivorBasement
            && GetTargetComponent?.GetTargetToSwitch(UnitInfo) is { } other
            && other.Exists() && other != TargetUnit && AttackComponent?.AbleToAttack(UnitInfo, other) == true)
        {
            TargetUnit = other;
        }
        var anim = AnimationComponent;
        if (anim is null)
        {
            return;
        }
        anim.SetEvent(AnimEvent.Done, swingDone);
        anim.SetEvent(AnimEvent.Attack, blow);
        anim.SetEvent(AnimEvent.Attack2, blow);
        anim.PlayNotClear(AnimCommand.Attack, false, attackSpeedScale);
    }

    public override void OnUnitDie(Unit? killer)
    {
        // Dead_2 needs a killer that still exists and either smashes or is unit 1 in its skill; a
        // missing killer gives Dead_1.
        if (killer.Exists() && (killer.weaponAttackType == DamageType.Smashing || (killer.UnitInfo.unitId == 1 && killer.CurrentState == UnitState.SKILL)))
        {
            Log.Info("Hugh Sanders UnitState.SKILL => Change die anim name HERE!!!");
            dieAnimName = AnimCommand.Dead_2;
        }
        else
        {
            dieAnimName = AnimCommand.Dead_1;
        }
        EffectBattleReceiver?.OnUnitDied();
        ChangeState<DieState>();
    }

    public override void StartDie()
    {
        // A second entry would notify observers again and start a second removal routine.
        if (CurrentState == UnitState.DIE)
        {
            return;
        }
        CurrentState = UnitState.DIE;
        if (AnimationComponent is { } anim)
        {
            // Drops the swing handlers, so a leftover "done" cannot send a dying zombie back to
            // idle.
            anim.ResetAllEvent();
            anim.Play(dieAnimName, false);
            if (dieAnimName == AnimCommand.Dead_2)
            {
                anim.SortingLayer = "DefaultDied";
            }
        }
        ReleaseVictim();
        PlayUnitSound(dieAnimName == AnimCommand.Dead_2 ? UnitSFXType.Zombie_Explosion_Dead : UnitSFXType.Dead, false);
        Observer.Instance.Notify(ObserverKey.AnUnitDie, this);
        StartRoutine(ZombieDied());
    }

    public override void StopSkill() => EndSkillAction?.Invoke();

    /// <summary>
    /// The idle of a kind that leaps on survivors: without a target it only looks; with a survivor in reach its
    /// skill may take over before the countdown to the next swing.
    /// </summary>
    protected void IdleTowardsVictim()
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
        if (TargetInReach)
        {
            // When the skill fires it takes over the frame, and the swing countdown is left where
            // it was.
            if (TargetUnit!.SceneObject.Tag == UnitTag.Survivor && RangeConditionFired())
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
        if (!WaitForTarget())
        {
            ChangeState<MoveState>();
        }
    }

    /// <summary>A swing of a kind that leaps on survivors: its skill may take over a swing at a survivor.</summary>
    protected void StartAttackOnVictim()
    {
        if (!HasValidTarget || !TargetInReach)
        {
            ChangeState<IdleState>();
            return;
        }
        if (TargetUnit!.SceneObject.Tag == UnitTag.Survivor && RangeConditionFired())
        {
            return;
        }
        CurrentState = UnitState.ATTACK;
        timeDelayAttackCount = delayOnAttack;
        CheckAttack();
    }

    /// <summary>An idle without the eating pose, refused only while dying.</summary>
    protected void StartPlainIdle()
    {
        // Overwriting DIE with IDLE would also defeat the check in StartDie that keeps death from
        // running twice.
        if (CurrentState == UnitState.DIE)
        {
            return;
        }
        CurrentState = UnitState.IDLE;
        if (AnimationComponent is { } anim)
        {
            anim.ResetAllEvent();
            anim.PlayNotClear(idleAnimName, true);
        }
    }

    /// <summary>Ends the unit's effects and dies with the given animation.</summary>
    protected void DieWith(string animation)
    {
        dieAnimName = animation;
        EffectBattleReceiver?.OnUnitDied();
        ChangeState<DieState>();
    }

    /// <summary>A dying kind that holds a victim lets it go as its death animation starts.</summary>
    protected virtual void ReleaseVictim()
    {
    }

    public override void StartRevival()
    {
        CurrentState = UnitState.REVIVAL;
        if (AnimationComponent is { } anim)
        {
            anim.SetEvent(AnimEvent.Done, () => ChangeState<IdleState>());
            anim.Play(AnimCommand.Revival, false);
        }
        PlayUnitSound(UnitSFXType.Revival, false);
    }

    public override void PrespawnWakingUp()
    {
        if (isPrespawn && idleAnimName == AnimCommand.Idle_2)
        {
            Woken();
        }
        else if (isEating)
        {
            // Cleared first, so a second call while the zombie is standing up does nothing.
            // isPrespawn stays true until Woken runs at "done", which keeps it inert during the
            // animation.
            isEating = false;
            var anim = AnimationComponent;
            StopUnitLoopSound(UnitSFXType.Eat);
            if (anim is null)
            {
                Woken();
                return;
            }
            anim.SetEvent(AnimEvent.Done, Woken);
            anim.PlayNotClear(AnimCommand.EatStand, false);
            PlayUnitSound(UnitSFXType.Eat_Stand, false);
        }
    }

    /// <summary>A zombie that has walked up to a target still walking waits for it.</summary>
    public bool WaitForTarget()
    {
        if (!TargetUnit.Exists())
        {
            return false;
        }
        var own = Transform.Position;
        var target = TargetUnit.Transform.Position;
        // Distance is measured on X and Y only, so a difference in depth does not count.
        return Vector2.Distance(new Vector2(own.X, own.Y), new Vector2(target.X, target.Y)) < ConstantValues.DistanceToWait
            && TargetUnit.CurrentState == UnitState.MOVE;
    }

    /// <summary>The zombie's state list, in registration order.</summary>
    public static IFsmState<Unit>[] ZombieStates() =>
    [
        new MoveState(), new IdleState(), new AttackState(), new SkillState(), new DieState(), new StunState(),
        new ParalyzeState(), new KnockbackState(), new RevivalState(), new KnockdownState(), new BrainwashState(),
    ];

    /// <summary>
    /// Shared by the Init methods. The machine starts last because its first state relies on the
    /// timings, health binding and sound set up before it; a null initInfo keeps the UnitInfo
    /// already held.
    /// </summary>
    private void InitInfo(string unitName, UnitInfo? initInfo, bool isRevival, Action? beforeStart = null)
    {
        AnimationComponent?.SetMaterial();
        if (initInfo is not null)
        {
            UnitInfo = initInfo;
        }
        timeMoving = UnitInfo.entityInfo.moveTime;
        timestampIdle = UnitInfo.entityInfo.delayMoveTime;
        delayOnAttack = UnitInfo.battleInfo.delayOnAttack;
        // A configured speed of 0 counts as normal speed: 0 becomes 1, while 1.5 stays 1.5.
        attackSpeedScale = UnitInfo.battleInfo.attackSpeed == 0f ? 1f : UnitInfo.battleInfo.attackSpeed;
        foreach (var part in GetComponentsInChildren<IOnGetInfo>())
        {
            part.OnGetInfo(UnitInfo);
        }
        BindHealth(OnHealthPointUpdate, OnUnitDie);
        InitUnitSound();
        beforeStart?.Invoke();
        if (isRevival)
        {
            StartMachine<RevivalState>(unitName, ZombieStates());
        }
        else
        {
            StartMachine<IdleState>(unitName, ZombieStates());
        }
    }

    private void EatDone()
    {
        if (AnimationComponent is { } anim)
        {
            // Handlers go before the loop starts, so this runs once per eating animation.
            anim.ResetAllEvent();
            anim.PlayNotClear(idleAnimName, true);
        }
    }

    private void Blow()
    {
        // The target is read when the event fires, not when the swing began; if it has gone by
        // then, only the sound plays.
        if (TargetUnit.Exists())
        {
            AttackComponent?.AttackAsync(UnitInfo, TargetUnit);
        }
        PlayUnitSound(UnitSFXType.Attack, false);
    }

    /// <summary>
    /// Restores the normal idle name, so later idles take the plain branch and a further wake-up
    /// call has no effect.
    /// </summary>
    private void Woken()
    {
        isPrespawn = false;
        idleAnimName = AnimCommand.Idle;
        AnimationComponent?.FlipUnit(true);
    }

    protected IEnumerator ZombieDied()
    {
        // Leaving the registry comes before the first wait, while the object itself stays for 2
        // seconds, fades, and is destroyed 2 seconds later.
        if (SceneServices.TryGetCurrent<IUnitRegistry>(out var director))
        {
            director.RemoveUnit(UnitTag.Zombie, this);
        }
        yield return FadeWait;
        AnimationComponent?.FadeMaterial();
        yield return DestroyWait;
        SceneObject.Destroy(SceneObject);
    }
}
