namespace LastBasement.Game.Battle.Damage;

/// <summary>How a hit's number is shown.</summary>
public enum DamageVisualEffectType
{
    None = 0,
    Normal = 1,
    NormalRanger = 2,
    Critical = 3,
    CriticalRanger = 4,
    Burn = 5,
    Poison = 6,
    Heal = 7,
    True = 8,
}
