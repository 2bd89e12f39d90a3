/*
 * Runs a two-stage poison attack once the skill's conditions are met. SetInfoSkill reads row 0 for
 * the spit and row 1 for the puddle; ActiveSkill enters SkillState, and SkillAction binds three
 * animation events to Spit, Drop and End. IsActivated blocks a second cast until End clears it,
 * and skillVFX is shown by Spit and hidden by Drop or through the unit's EndSkillAction.
 */
using LastBasement.Engine;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Battle.Units.States;
using LastBasement.Game.Core.Services.Torva;
using DataType = LastBasement.Game.Core.Services.Enums.DataType;

namespace LastBasement.Game.Battle.Skills;

/// <summary>
/// With a survivor or the survivors' base close on its left, the Devourer rears up: at "attack" it spits a cloud
/// that ticks poison on everything in front of it, at "attack_2" it slams a poison puddle onto the street.
/// </summary>
public sealed class DevourerSkill : Skill
{
    public const string ZonePool = "PoisonZone";

    public DevourerUnit? devourerUnit;
    public DPSRangeDamageDealer? damageDealer;
    /// <summary>
    /// Serves as the puddle's row until a set-up with at least two rows replaces it.
    /// </summary>
    public ModifierInfo devourerPoisonZone = new("poison_bomb_damage", ModifierTarget.Unit, ModifierType.Poisoned, DamageType.Poisoning,
        DataType.Percent, OperatorType.Add, ModifierStat.PoisonDamage, ModifierStat.PoisonDamage, ModifierStatTarget.Sender,
        1f, 1f, 15f, 0f, 1f, false, 0, false);
    public float timeZoneExist = 10f;
    public Transform? poisonZoneTrans;
    public SceneObject? skillVFX;
    private bool hasSpit;
    private Action? spit;
    private Action? drop;
    private Action? end;
    private Action? action;
    private Action? hide;

    protected override bool LogsUnmetCondition => false;

    public override void SetInfoSkill(Unit owner, SkillCharInfo infoSkill)
    {
        SetUpConditions(infoSkill);
        devourerUnit ??= owner as DevourerUnit;
        damageDealer ??= GetComponentInChildren<DPSRangeDamageDealer>();
        // With no drop point assigned, the puddle lands at this component's own position.
        poisonZoneTrans ??= Transform;
        // A single row logs an error but still allows the cast: the spit uses it and the puddle
        // keeps the row it already had. With no rows hasSpit is false and ActiveSkill returns
        // early.
        var complete = EnemySkillRows.HasRows(this, 2);
        hasSpit = SkillUnitModifiers.Count > 0;
        if (hasSpit && devourerUnit is not null)
        {
            damageDealer?.SetInfoDealer(EnemySkillRows.Valued(SkillUnitModifiers[0], devourerUnit.UnitInfo));
        }
        if (complete)
        {
            devourerPoisonZone = SkillUnitModifiers[1];
        }
        skillVFX?.SetActive(false);
    }

    public override void ActiveSkill()
    {
        if (IsActivated || isDisabled || !hasSpit || devourerUnit is null || !AllMet())
        {
            return;
        }
        IsActivated = true;
        ResetAllCondition();
        devourerUnit.StartSkillAction = action ??= SkillAction;
        // Gives the unit a way to hide the cloud when a cast ends before "attack_2" has run Drop.
        devourerUnit.EndSkillAction = hide ??= HideVfx;
        devourerUnit.ChangeState<SkillState>();
    }

    /// <summary>Drops a puddle at <paramref name="pos"/> that poisons what walks in for <see cref="timeZoneExist"/> seconds; leaving the battle takes it back.</summary>
    public void PoisonZone(System.Numerics.Vector3 pos)
    {
        if (devourerUnit is null || !BattleCreateManager.TryGetInstance(out var creator) || creator.CreatObjectPrefab(ZonePool) is not { } zone)
        {
            return;
        }
        // The copy takes the computed value and the shared row stays as read, so one puddle's
        // result is not fed into the next.
        var copy = new ModifierInfo(devourerPoisonZone);
        copy.value = copy.maxValue = Utils.CalculatedStat(copy, devourerUnit);
        zone.Transform.Position = pos;
        zone.SetActive(true);
        PooledEffects.StartAll(zone);
        if (zone.GetComponent<ExplosionWithEffectDamageDealer>() is { } dealer)
        {
            dealer.DealDamage([copy], true);
            // The zone comes from a pool, so a kill callback from an earlier use must not carry
            // over.
            dealer.ActionOnkill = null;
        }
        (zone.GetComponent<AutoDisableComponent>() ?? zone.AddComponent<VFXAutoDisableComponent>()).AutoDisable(timeZoneExist, ZonePool);
        if (GameplayManager.TryGetInstance(out var director))
        {
            director.AddObject(ZonePool, zone);
        }
    }

    private void SkillAction()
    {
        if (devourerUnit?.AnimationComponent is not { } animation)
        {
            return;
        }
        // The delegates are created on the first cast and reused later.
        animation.SetEvent(AnimEvent.Attack, spit ??= Spit);
        animation.SetEvent(AnimEvent.Attack2, drop ??= Drop);
        animation.SetEvent(AnimEvent.Done, end ??= End);
        animation.Play(AnimCommand.Attack, false, 1f, 0f);
    }

    private void Spit()
    {
        if (devourerUnit is null)
        {
            return;
        }
        if (skillVFX is not null)
        {
            skillVFX.SetActive(true);
            PooledEffects.StartAll(skillVFX);
        }
        // Valued again here, so the spit uses the caster's record at this moment.
        damageDealer?.DealDamage(EnemySkillRows.Valued(SkillUnitModifiers[0], devourerUnit.UnitInfo));
        devourerUnit.PlayUnitSound(UnitSFXType.Skill, false);
    }

    private void Drop()
    {
        HideVfx();
        PoisonZone((poisonZoneTrans ?? Transform).Position);
    }

    private void HideVfx() => skillVFX?.SetActive(false);

    private void End()
    {
        devourerUnit?.ChangeState<IdleState>();
        // Cleared last, so ActiveSkill refuses a new cast until the change to idle has been made.
        IsActivated = false;
    }
}
