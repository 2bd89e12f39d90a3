namespace LastBasement.Game.Battle.Damage;

/// <summary>What a modifier does; each user acts on the types it knows.</summary>
public enum ModifierType
{
    StatModifier = 0,
    DealDamage = 1,
    Heal = 2,
    Knockback = 3,
    Stunned = 4,
    Ministun = 5,
    Paralyzed = 6,
    Burned = 7,
    Poisoned = 8,
    InstantKill = 9,
}
