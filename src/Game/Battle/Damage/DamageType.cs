namespace LastBasement.Game.Battle.Damage;

/// <summary>The weapon kind of a hit: picks the impact sound and effect, and a modifier's resistance.</summary>
public enum DamageType
{
    Default = 0,
    Slashing = 1,
    Bludgeoning = 2,
    Piercing = 3,
    Explosioning = 4,
    Burning = 5,
    Poisoning = 6,
    Smashing = 7,
}
