namespace LastBasement.Game.Battle.Units;

/// <summary>The state a unit reports; set by each start hook.</summary>
public enum UnitState
{
    IDLE = 0,
    IDLEATTACK = 1,
    MOVE = 2,
    ATTACK = 3,
    RELOAD = 4,
    SKILL = 5,
    STUN = 6,
    PARALYZE = 7,
    KNOCKBACK = 8,
    KNOCKDOWN = 9,
    BRAINWASH = 10,
    REVIVAL = 11,
    DIE = 12,
}
