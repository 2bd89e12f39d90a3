/*
 * Names the unit stats that a ModifierInfo changes through statModified or reads through statUse;
 * StatModifierReceiver sums modifiers per value, and its write-back skips the ones that
 * UnitStats.IsHealth accepts.
 */
namespace LastBasement.Game.Battle.Damage;

/// <summary>A unit stat that a modifier changes or reads.</summary>
public enum ModifierStat
{
    CurrentHealth = 0,
    LostHealth = 1,
    MaxHealth = 2,
    MeleeDamage = 3,
    RangeDamage = 4,
    ExplosionDamage = 5,
    BurnDamage = 6,
    PoisonDamage = 7,
    CriticalChance = 8,
    CriticalDamage = 9,
    Accuarcy = 10,
    Dodge = 11,
    MeleePenetration = 12,
    RangePenetration = 13,
    MoveSpeed = 14,
    AttackSpeed = 15,
    MeleeResistance = 16,
    RangeResistance = 17,
    ExplosionResistance = 18,
    BurnResistance = 19,
    PoisonResistance = 20,
    KnockbackResistance = 21,
    StunResistance = 22,
    AttackRange = 23,
    GunMagazine = 24,
}
