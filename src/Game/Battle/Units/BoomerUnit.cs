/*
 * Runs a zombie that harms through blasts rather than strikes. Idle frames look for a target and
 * walk towards it, and a request to attack just returns to idle. A hit reports the range condition
 * to the skill, which may take the unit over. On death StartDie hooks CreateExplosion to the
 * animation's attack event, and the burst spawns a pooled cloud carrying one poison and one damage
 * modifier, both valued from the Boomer's stats at that moment.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Units.States;
using LastBasement.Game.Core.Services.Torva;
using DataType = LastBasement.Game.Core.Services.Enums.DataType;

namespace LastBasement.Game.Battle.Units;

/// <summary>
/// A zombie that never strikes: each hit it survives may set off its blast, and it always dies with "dead",
/// bursting into a poison cloud at that animation's "attack" event.
/// </summary>
public sealed class BoomerUnit : ZombieUnit
{
    public const string BombPool = "PoisonBomb";
    public const string ExplosionSound = "bomb_explosion";
    public const float BombLifetime = 2f;

    /// <summary>
    /// Both burst rows are templates whose value of 1 is a percent-type figure on the sender's
    /// poison damage; they differ in type and in duration, 15 against 1.
    /// </summary>
    public ModifierInfo boomerPoisonEffectModifierOnDie = DeathBurst(ModifierType.Poisoned, 15f);
    public ModifierInfo boomerPoisonDamageModifierOnDie = DeathBurst(ModifierType.DealDamage, 1f);
    public Vector3 fixExplosionPos = new(0f, 0.25f, 0f);
    private Action? burst;

    private static ModifierInfo DeathBurst(ModifierType type, float duration) => new("poison_bomb_damage", ModifierTarget.Unit, type,
        DamageType.Poisoning, DataType.Percent, OperatorType.Add, ModifierStat.PoisonDamage, ModifierStat.PoisonDamage,
        ModifierStatTarget.Sender, 1f, 1f, duration, 0f, 1f, false, 0, false);

    /// <summary>Idles unless dying: a Boomer that rose or got up is a target again.</summary>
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
        // A target in reach keeps it idle; it moves only when the target is out of reach and
        // WaitForTarget returns false.
        if (!TargetInReach && !WaitForTarget())
        {
            ChangeState<MoveState>();
        }
    }

    public override void StartAttack() => ChangeState<IdleState>();

    public override void OnHealthPointUpdate(Unit? killer)
    {
        if (!CantBeTarget)
        {
            RangeConditionFired();
        }
    }

    /// <summary>Dies with "dead" whatever killed it.</summary>
    public override void OnUnitDie(Unit? killer) => DieWith(AnimCommand.Dead);

    public override void StartDie()
    {
        // A second call while dying would replay the animation and notify observers again.
        if (CurrentState == UnitState.DIE)
        {
            return;
        }
        CurrentState = UnitState.DIE;
        if (AnimationComponent is { } anim)
        {
            anim.SetEvent(AnimEvent.Attack, burst ??= CreateExplosion);
            // Clears any done action an earlier state left, so it cannot run when the death
            // animation ends.
            anim.SetEvent(AnimEvent.Done, null);
            anim.Play(dieAnimName, false);
        }
        PlayUnitSound(UnitSFXType.Dead, false);
        Observer.Instance.Notify(ObserverKey.AnUnitDie, this);
        StartRoutine(ZombieDied());
    }

    /// <summary>The poison burst: a cloud over the Boomer poisoning and hurting every survivor in it.</summary>
    public void CreateExplosion()
    {
        var effect = Valued(boomerPoisonEffectModifierOnDie);
        var damage = Valued(boomerPoisonDamageModifierOnDie);
        if (PoolService.Spawn(BombPool) is not { } cloud)
        {
            return;
        }
        BattleAudio.Current?.PlayAudio(ExplosionSound);
        // Placed before it is activated, so the cloud starts at the Boomer: one at (3, 0, 0) gets
        // it at (3, 0.25, 0).
        cloud.Transform.Position = Transform.Position + fixExplosionPos;
        cloud.SetActive(true);
        PooledEffects.StartAll(cloud);
        if (cloud.GetComponent<ExplosionWithEffectDamageDealer>() is { } dealer)
        {
            dealer.DealDamage([effect, damage], false);
            dealer.ActionOnkill = null;
        }
        (cloud.GetComponent<AutoDisableComponent>() ?? cloud.AddComponent<VFXAutoDisableComponent>()).AutoDisable(BombLifetime, BombPool);
    }

    /// <summary>
    /// Works on a copy: writing the result into the template would make the next burst calculate
    /// from an already calculated value.
    /// </summary>
    private ModifierInfo Valued(ModifierInfo modifier)
    {
        var copy = new ModifierInfo(modifier);
        copy.value = copy.maxValue = Utils.CalculatedStat(copy, UnitInfo);
        return copy;
    }
}
