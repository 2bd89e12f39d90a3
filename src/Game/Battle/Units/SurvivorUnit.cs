using System.Collections;
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Units.States;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Units;

/// <summary>
/// The life cycle every survivor kind shares: its own record copy, the walk to its target, the outfit at half
/// health, the states forced by effects, the brainwash that turns it, and the death after which it rises
/// as a zombie. The kinds add their combat loop.
/// </summary>
public abstract class SurvivorUnit : FieldUnit
{
    public static readonly Vector3 StandingZombieOffset = new(-0.375f, 0f, 0f);

    public HealthPointComponent? healthPointUnit;
    public float delayOnAttack;
    public float attackSpeedScale = 1f;
    public bool isChangeOutfit;
    public bool isBrainwashed;
    public string moveAnimName = AnimCommand.Walk;
    public string deadAnimName = AnimCommand.Dead;
    public string dead2AnimName = AnimCommand.Dead_2;
    public Vector3 fixPosBecomeZombie = StandingZombieOffset;
    public Vector3 fixPosBecomeZombieKnockDown;
    protected HealthPointComponent? Health => healthPointUnit.Exists() ? healthPointUnit : healthPointUnit = GetComponent<HealthPointComponent>();

    protected override BaseHealthPointComponent? HealthComponent => Health;

    protected override bool ResetEventsOnStatus => true;

    protected bool HasValidTarget => TargetUnit.Exists() && !TargetUnit.CantBeTarget;

    protected bool TargetInReach => HasValidTarget && AttackComponent?.AbleToAttack(UnitInfo, TargetUnit) == true;

    /// <summary>Whether the unit enters the battle in its skill state, its machine started once its numbers are set.</summary>
    protected virtual bool StartsInSkill => false;

    /// <summary>Where the zombie rises from a survivor that died standing, from its position.</summary>
    protected virtual Vector3 StandingZombiePosition => StandingZombieOffset;

    /// <summary>Whether the skill took the unit over on seeing its target in reach; kinds without such a skill never yield.</summary>
    protected virtual bool SkillFiresInReach() => false;

    /// <summary>The kind's states, in registration order.</summary>
    protected abstract IFsmState<Unit>[] CreateStates();

    public override void InitUnit(string unitName, UnitInfo initInfo)
    {
        AnimationComponent?.SetMaterial();
        UnitInfo = new UnitInfo(initInfo);
        foreach (var part in GetComponentsInChildren<IOnGetInfo>())
        {
            part.OnGetInfo(UnitInfo);
        }
        ShowSkin(SkinName.Normal);
        InitUnitSound();
        if (!StartsInSkill)
        {
            StartMachine<IdleState>(unitName, CreateStates());
        }
        BindHealth(OnHealthPointUpdate, OnUnitDie);
        if (SceneServices.TryGetCurrent<IUnitRegistry>(out var director))
        {
            director.WakeAllZombieUp();
        }
        delayOnAttack = UnitInfo.battleInfo.delayOnAttack;
        attackSpeedScale = UnitInfo.battleInfo.attackSpeed == 0f ? 1f : UnitInfo.battleInfo.attackSpeed;
        if (StartsInSkill)
        {
            StartMachine<SkillState>(unitName, CreateStates());
        }
    }

    public override void StartIdle()
    {
        CurrentState = UnitState.IDLE;
        if (AnimationComponent is { } anim)
        {
            anim.ResetAllEvent();
            anim.PlayNotClear(AnimCommand.Idle, true);
        }
    }

    public void OnHealthPointUpdate(Unit? killer)
    {
        if (!isChangeOutfit && Health is { } health && health.GetCurrentPercentHP() <= 0.5f)
        {
            ChangeOutfit();
        }
    }

    protected virtual void ChangeOutfit()
    {
        isChangeOutfit = true;
        ShowSkin(SkinName.Enjured);
    }

    /// <summary>Outfits are plain skins; a kind with a weapon skin combines the two.</summary>
    protected virtual void ShowSkin(string skinName) => AnimationComponent?.SetSkin(skinName);

    public void OnUnitDie(Unit? killer)
    {
        EffectBattleReceiver?.OnUnitDied();
        ChangeState<DieState>();
    }

    public override void StartMove()
    {
        CurrentState = UnitState.MOVE;
        if (HasValidTarget && !TargetInReach)
        {
            MoveComponent?.StartMove(WalkDestination(TargetUnit!), UnitInfo);
            if (AnimationComponent is { } anim)
            {
                anim.ResetAllEvent();
                anim.PlayNotClear(moveAnimName, true);
            }
            PlayUnitSound(UnitSFXType.Move, true);
        }
        else
        {
            ChangeState<IdleState>();
        }
    }

    public override void OnMove()
    {
        GetTarget();
        if (HasValidTarget && !TargetInReach)
        {
            MoveComponent?.StartMove(WalkDestination(TargetUnit!), UnitInfo);
        }
        else
        {
            ChangeState<IdleState>();
        }
    }

    public override void StartKnockdown()
    {
        CurrentState = UnitState.KNOCKDOWN;
        if (AnimationComponent is { } anim)
        {
            anim.SetEvent(AnimEvent.Done, () =>
            {
                Health?.OnUnitStartKnockdown();
                anim.PlayNotClear(AnimCommand.KnockdownLoop, true);
            });
            anim.Play(AnimCommand.Knockdown, false);
        }
    }

    public override void StopKnockdown() => Health?.OnUnitStopKnockdown();

    public override void StartBrainwash()
    {
        CurrentState = UnitState.BRAINWASH;
        if (AnimationComponent is not { } anim)
        {
            return;
        }
        anim.SetEvent(AnimEvent.Attack, anim.SetBrainwashed);
        anim.SetEvent(AnimEvent.Done, () =>
        {
            anim.SetBrainwashed();
            anim.ResetAllEvent();
            anim.FlipUnit(false);
            AISideChange();
            isBrainwashed = true;
            ChangeState<IdleState>();
        });
        anim.Play(AnimCommand.ParasiteAttack, false);
    }

    /// <summary>The survivor now fights for the zombies, with a target list of its own.</summary>
    public virtual void AISideChange()
    {
        SceneObject.Tag = UnitTag.Zombie;
        UnitInfo.battleTargetInfo.targets = [UnitTag.Survivor, UnitTag.SurvivorBasement];
        if (SceneServices.TryGetCurrent<IUnitRegistry>(out var director))
        {
            director.ChangeSideSurvivorUnit(this);
        }
        AttackComponent?.ChangeAI();
        GetTargetComponent?.ChangeAI();
        SkillComponent?.ChangeAI();
    }

    public override void StartDie()
    {
        switch (CurrentState)
        {
            case UnitState.DIE:
                return;
            case UnitState.KNOCKDOWN:
                deadAnimName = AnimCommand.KnockdownLoop;
                dead2AnimName = AnimCommand.Dead_2_Knockdown;
                fixPosBecomeZombie = fixPosBecomeZombieKnockDown;
                break;
            default:
                deadAnimName = AnimCommand.Dead;
                dead2AnimName = AnimCommand.Dead_2;
                fixPosBecomeZombie = StandingZombiePosition;
                break;
        }
        AnimationComponent?.ResetAllEvent();
        AnimationComponent?.Play(deadAnimName, false);
        CurrentState = UnitState.DIE;
        PlayUnitSound(UnitSFXType.Dead, false);
        // Sent while the survivor is still listed, then the rising routine takes it out at once.
        Observer.Instance.Notify(ObserverKey.AnUnitDie, this);
        StartRoutine(Rising());
    }

    /// <summary>The blow or shot lands on the current target through the attack component, critical or not.</summary>
    protected void StrikeTarget(bool isCrit)
    {
        if (!TargetUnit.Exists() || AttackComponent is not { } attack)
        {
            return;
        }
        if (isCrit)
        {
            attack.CriticalAttack(UnitInfo, TargetUnit);
        }
        else
        {
            attack.AttackAsync(UnitInfo, TargetUnit);
        }
    }

    /// <summary>A base is walked to at the survivor's own height line; any other target at its position.</summary>
    protected Vector3 WalkDestination(Unit target)
    {
        var position = target.Transform.Position;
        return ReachTests.IsBase(target) ? new Vector3(position.X, Transform.Position.Y, 0f) : position;
    }

    private IEnumerator Rising()
    {
        if (SceneServices.TryGetCurrent<IUnitRegistry>(out var director))
        {
            director.RemoveUnit(UnitTag.Survivor, this);
        }
        yield return Wait.Seconds(ConstantValues.TimeBecomeZombie);
        var anim = AnimationComponent;
        if (isBrainwashed || anim is null)
        {
            anim?.FadeMaterial();
            yield return Wait.Seconds(ConstantValues.TimeDeplaySpawnZombie);
            SceneObject.Destroy(SceneObject, 1f);
            yield break;
        }
        anim.SetEvent(AnimEvent.Dead, () =>
        {
            if (SceneServices.TryGetCurrent<IUnitSpawner>(out var creator))
            {
                creator.BecomeZombie(UnitInfo.masterInfo.infectedZombieId, UnitInfo.masterInfo.level, Transform.Position + fixPosBecomeZombie);
            }
        });
        anim.SetEvent(AnimEvent.Done, () => SceneObject.Destroy(SceneObject, 1f));
        anim.Play(dead2AnimName, false);
    }
}
