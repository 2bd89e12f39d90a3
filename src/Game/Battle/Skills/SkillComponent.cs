/*
 * Ties a unit to the one skill its passive id names. OnGetInfo runs first: it resolves the
 * definition, attaches the skill component, fills its unit and rank rows, and calls SetInfoSkill
 * last so that the skill sets up with its rows in place. From then on UpdateCondition forwards
 * named events, and DisableAllSkills, also reached through ChangeAI, switches the skill off. Both
 * walk unitSkills, which may be null or empty for a unit without a skill.
 */
using LastBasement.Engine;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Skills;

/// <summary>
/// A unit's skill holder: at each initialisation it builds the skill of the unit's passive skill id, hands it its
/// rows (stat rows of the rank apply at once) and lets it set itself up; units report events to it by condition name.
/// </summary>
public sealed class SkillComponent : Behaviour, IOnGetInfo, ISkillComponent
{
    public List<Skill>? unitSkills;
    private Unit? ownedUnit;

    public Unit? OwnedUnit => ownedUnit.Exists() ? ownedUnit : ownedUnit = GetComponent<Unit>();

    public SkillCharInfo? SkillCharInfo { get; set; }

    public void OnGetInfo(UnitInfo unitInfo)
    {
        SkillCharInfo = SkillDefinitions.GetSkillChar(unitInfo.skillInfo.passiveSkillId, unitInfo.masterInfo.level);
        if (SkillCharInfo is not { } definition || OwnedUnit is not { } unit)
        {
            return;
        }
        unitSkills = [];
        var rows = SkillModifiers.GetModifiersFromSkill(unitInfo.skillInfo.passiveSkillId, unitInfo.masterInfo.level,
            unitInfo.masterInfo.unitTag == UnitTag.Survivor);
        // A skill class with no entry in SkillKinds gives null, and the list set above stays
        // empty.
        if (SkillKinds.Attach(SceneObject, definition.skillComponentType) is not { } skill)
        {
            return;
        }
        skill.SkillUnitModifiers = rows;
        // Attaching is get-or-add, so the component may still hold rank rows from an earlier
        // initialisation.
        skill.SkillRankModifiers.Clear();
        if (unitInfo.masterInfo.rank > 1)
        {
            foreach (var modifier in SkillModifiers.GetModifiersFromSkillRank(unitInfo.skillInfo.rankSkillId, unitInfo.masterInfo.rank))
            {
                // Stat rows go straight to the unit and are not kept on the skill; without a
                // receiver they are dropped.
                if (modifier.modifierType != ModifierType.StatModifier)
                {
                    skill.SkillRankModifiers.Add(modifier);
                }
                else if (unit.StatModifierInfo is { } receiver)
                {
                    receiver.AddStatModifier(modifier);
                    receiver.ApllyAllModifiers(false, ModifierStat.MeleeDamage);
                }
            }
        }
        skill.SetInfoSkill(unit, definition);
        unitSkills.Add(skill);
    }

    public void UpdateCondition(string conditionName, object? info)
    {
        foreach (var skill in unitSkills ?? [])
        {
            skill.UpdateCondition(conditionName, info);
        }
    }

    public void DisableAllSkills()
    {
        foreach (var skill in unitSkills ?? [])
        {
            skill.DisableSkill();
        }
    }

    public void ChangeAI() => DisableAllSkills();
}
