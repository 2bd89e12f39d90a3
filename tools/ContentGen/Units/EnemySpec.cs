/*
 * Holds the level-1 values that EnemyRoster fills in and EnemyTables scales; omitted trailing
 * arguments mean zero, except a reach of 1.
 */
namespace LastBasement.Tools.ContentGen.Units;

/// <summary>An enemy's identity and level-1 numbers.</summary>
internal sealed record EnemySpec(
    int Id,
    string Name,
    int Kind,
    int PassiveSkillId,
    double Hp,
    double Melee,
    int MoveSpeed,
    double MoveTime,
    double DelayMoveTime,
    double DelayOnAttack,
    int InsanityDrop,
    double MeleeResistance = 0,
    double KnockbackResistance = 0,
    double Ranged = 0,
    int AttackRange = 1,
    double Explosion = 0,
    double ExplosionRange = 0,
    double Poison = 0)
{
    /// <summary>
    /// Changing an enemy's id changes its model id too.
    /// </summary>
    public int ModelId => Id;
}
