namespace LastBasement.Game.Battle.Damage;

/// <summary>One hit, from a dealer to a health component; a new record per hit.</summary>
public sealed record DamageData(float damage, DamageVisualEffectType effectType, DamageType weaponAttackType);
