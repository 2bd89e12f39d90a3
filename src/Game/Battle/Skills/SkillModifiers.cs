using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Data.Tables.Rows;
using DamageType = LastBasement.Game.Battle.Damage.DamageType;
using DataType = LastBasement.Game.Core.Services.Enums.DataType;

namespace LastBasement.Game.Battle.Skills;

/// <summary>Skill table rows as modifiers: always the level-1 rows of a unit skill, the rank rows of the unit's rank.</summary>
public static class SkillModifiers
{
    public static List<ModifierInfo> GetModifiersFromSkill(int skillId, int level, bool isSurvivor) => isSurvivor
        ? SkillUnitMaster.Instance.GetAllBySkillId(skillId, 1).Select(FromRow).ToList()
        : EnemySkillUnitMaster.Instance.GetAllBySkillId(skillId, 1).Select(FromRow).ToList();

    public static List<ModifierInfo> GetModifiersFromSkillRank(int rankSkillId, int rankLevel) =>
        SkillRankMaster.Instance.GetAllBySkillId(rankSkillId, rankLevel).Select(FromRow).ToList();

    /// <summary>Every column copied; no start time and no sender.</summary>
    public static ModifierInfo FromRow(SkillModifierMasterData row) => new(row.modifierId ?? string.Empty, (ModifierTarget)row.target,
        (ModifierType)row.modifierType, (DamageType)row.damageType, (DataType)row.dataType, (OperatorType)row.operation,
        (ModifierStat)row.statModified, (ModifierStat)row.statUse, (ModifierStatTarget)row.statTarget, row.value, row.maxValue,
        row.duration, row.tick, row.chance, row.stackable, row.maxStack, row.renewable);
}
