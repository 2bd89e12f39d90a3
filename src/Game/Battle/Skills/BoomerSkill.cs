/*
 * Runs a one-shot area blast that waits on the skill's conditions. SetInfoSkill loads the rows,
 * ActiveSkill takes the cast and changes the unit's state, and SkillAction plays the animation
 * whose events call Blast and End. IsActivated is set at the start and cleared in End, so casts
 * cannot overlap.
 */
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Battle.Units.States;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Skills;

/// <summary>
/// Hit with a survivor close on its left, the Boomer spews: one "attack" animation whose "attack" event blasts
/// everything in front of it. Its rows also arm its death burst.
/// </summary>
public sealed class BoomerSkill : Skill
{
    public BoomerUnit? boomerUnit;
    public ExplosionWithEffectDamageDealer? boomerDamageDealer;
    private bool hasBlast;
    private Action? blast;
    private Action? end;
    private Action? action;

    protected override bool LogsUnmetCondition => false;

    public override void SetInfoSkill(Unit owner, SkillCharInfo infoSkill)
    {
        SetUpConditions(infoSkill);
        boomerUnit ??= owner as BoomerUnit;
        boomerDamageDealer ??= GetComponentInChildren<ExplosionWithEffectDamageDealer>();
        // Row 0 feeds the blast, rows 1 and 2 the death burst. With only one or two rows HasRows
        // logs an error, yet the blast still works and the death rows are not assigned here.
        var complete = EnemySkillRows.HasRows(this, 3);
        hasBlast = SkillUnitModifiers.Count > 0;
        if (boomerUnit is null)
        {
            return;
        }
        if (hasBlast)
        {
            boomerDamageDealer?.SetModifier([EnemySkillRows.Valued(SkillUnitModifiers[0], boomerUnit.UnitInfo)]);
        }
        if (complete)
        {
            boomerUnit.boomerPoisonDamageModifierOnDie = SkillUnitModifiers[1];
            boomerUnit.boomerPoisonEffectModifierOnDie = SkillUnitModifiers[2];
        }
    }

    public override void ActiveSkill()
    {
        if (IsActivated || isDisabled || !hasBlast || boomerUnit is null || !AllMet())
        {
            return;
        }
        IsActivated = true;
        ResetAllCondition();
        // Handed over before the state change so the action is in place when SkillState begins;
        // the delegate is made once and reused.
        boomerUnit.StartSkillAction = action ??= SkillAction;
        boomerUnit.ChangeState<SkillState>();
    }

    private void SkillAction()
    {
        if (boomerUnit?.AnimationComponent is not { } animation)
        {
            return;
        }
        animation.SetEvent(AnimEvent.Attack, blast ??= Blast);
        animation.SetEvent(AnimEvent.Done, end ??= End);
        animation.Play(AnimCommand.Attack, false, 1f, 0f);
    }

    private void Blast()
    {
        if (boomerUnit is null || boomerDamageDealer is null)
        {
            return;
        }
        // Valued anew at each blast, so the damage follows the unit's record at that moment, not
        // at set-up.
        boomerDamageDealer.DealDamage([EnemySkillRows.Valued(SkillUnitModifiers[0], boomerUnit.UnitInfo)], false);
        PooledEffects.StartAll(boomerDamageDealer.SceneObject);
        boomerUnit.PlayUnitSound(UnitSFXType.Skill, false);
    }

    private void End()
    {
        boomerUnit?.ChangeState<IdleState>();
        IsActivated = false;
    }
}
