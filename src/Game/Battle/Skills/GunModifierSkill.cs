using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Projectiles;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Skills;

/// <summary>A gunner's skill: its stat rows are permanent buffs of the unit, its other rows ride on every bullet.</summary>
public abstract class GunModifierSkill : Skill
{
    private IGetModifier? rangeBulletAttack;

    public IGetModifier? RangeBulletAttack => rangeBulletAttack ??= TemplateAttack ?? GetComponent<IGetModifier>();

    /// <summary>The gun the template names, if any.</summary>
    protected abstract IGetModifier? TemplateAttack { get; }

    public override void SetInfoSkill(Unit owner, SkillCharInfo infoSkill)
    {
        base.SetInfoSkill(owner, infoSkill);
        var onHit = new List<ModifierInfo>();
        Split(SkillUnitModifiers, owner, onHit);
        Split(SkillRankModifiers, owner, onHit);
        ValueOnHit(onHit, owner);
        RangeBulletAttack?.SetModifier(onHit);
    }

    /// <summary>Gives on-hit rows the values their bullets deal, once every stat row is in; rows stay as read by default.</summary>
    protected virtual void ValueOnHit(List<ModifierInfo> onHit, Unit owner)
    {
    }

    public override void DisableSkill()
    {
        base.DisableSkill();
        RangeBulletAttack?.DisableModifier();
    }

    private static void Split(IEnumerable<ModifierInfo> rows, Unit owner, List<ModifierInfo> onHit)
    {
        foreach (var row in rows)
        {
            if (row.modifierType != ModifierType.StatModifier)
            {
                onHit.Add(row);
            }
            else if (owner.StatModifierInfo is { } receiver)
            {
                receiver.AddStatModifier(row);
                receiver.ApllyAllModifiers(false, ModifierStat.MeleeDamage);
            }
        }
    }
}
