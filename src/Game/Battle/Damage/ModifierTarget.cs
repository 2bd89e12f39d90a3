namespace LastBasement.Game.Battle.Damage;

/// <summary>Which unit tags a modifier applies to.</summary>
public enum ModifierTarget
{
    Self = 0,
    EnemyAndBoss = 1,
    Unit = 2,
    SurvivorBasement = 3,
    EnemyBasement = 4,
    UnitAndBasement = 5,
    EnemyBossAndBasement = 6,
    UnitAndEnemy = 7,
    All = 8,
    Enemy = 9,
    Boss = 10,
}
