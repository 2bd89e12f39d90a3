namespace LastBasement.Game.Core.Data.Tables.Rows;

/// <summary>One stat modifier of a skill at a level: the fields the three skill tables share.</summary>
public abstract record SkillModifierMasterData(
    int id,
    int skillId,
    int level,
    string? modifierId,
    int modifierType,
    int damageType,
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
    bool renewable);
