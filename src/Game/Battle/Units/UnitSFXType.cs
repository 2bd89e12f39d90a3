namespace LastBasement.Game.Battle.Units;

/// <summary>The moments a unit has a sound (and maybe a particle effect) for.</summary>
public enum UnitSFXType
{
    None = 0,
    Attack = 1,
    Critical_Attack = 2,
    Reload = 3,
    Dead = 4,
    Zombie_Explosion_Dead = 5,
    Eat = 6,
    Idle = 7,
    Revival = 8,
    Move = 9,
    Skill = 10,
    Default_Impact = 11,
    Slashing_Impact = 12,
    Bludgeoning_Impact = 13,
    Piercing_Impact = 14,
    Eat_Stand = 15,
}
