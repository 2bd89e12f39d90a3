using LastBasement.Game.Battle.Effects;

namespace LastBasement.Game.Battle.Skills;

/// <summary>The herbalist's zone: how long it lasts, whom it poisons, its pool and its poison.</summary>
public sealed class HerbalistSkillInfo(float meleeDamageDecrease, float poisonResistanceDecrease, float existTime,
    List<string> targetToModifyTags, string zonePrefab, EffectBattleInfo poisonEffectInfo)
{
    public float meleeDamageDecrease = meleeDamageDecrease;
    public float poisonResistanceDecrease = poisonResistanceDecrease;
    public float existTime = existTime;
    public List<string> targetToModifyTags = targetToModifyTags;
    public string zonePrefab = zonePrefab;
    public EffectBattleInfo poisonEffectInfo = poisonEffectInfo;
}
