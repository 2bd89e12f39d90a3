using LastBasement.Game.Core.Data.Tables;

namespace LastBasement.Game.Core.Data.Tables.Rows;

/// <summary>One modifier of a survivor's rank skill.</summary>
public sealed record SkillRankMasterData(
    int id,
    int skillId,
    int level,
    string? modifierId,
    int modifierType,
    [KeyAlias("dmgType")] int damageType,
    int target,
    int dataType,
    int operation,
    int statModified,
    int statUse,
    int statTarget,
    float value,
    float maxValue,
    float duration,
    float tick,
    float chance,
    bool stackable,
    int maxStack,
    bool renewable)
    : SkillModifierMasterData(id, skillId, level, modifierId, modifierType, damageType, target, dataType, operation, statModified, statUse, statTarget, value, maxValue, duration, tick, chance, stackable, maxStack, renewable);
