namespace LastBasement.Game.Battle.Damage;

/// <summary>One hit, from a dealer to a health component; a value, so a hit allocates nothing.</summary>
public readonly record struct DamageData(float damage, DamageVisualEffectType effectType, DamageType weaponAttackType);
