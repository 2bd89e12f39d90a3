namespace LastBasement.Tools.ContentGen.Units;

/// <summary>One modifier row of a skill table, with the battle's enumeration values spelled out.</summary>
internal sealed record Modifier(string Id, int Type, int Target, int Stat, double Value)
{
    public const int StatModifier = 0;
    public const int DealDamage = 1;
    public const int Burned = 7;
    public const int Poisoned = 8;
    public const int InstantKill = 9;

    public const int Self = 0;
    public const int EnemyAndBoss = 1;
    public const int EnemyBossAndBasement = 6;
    public const int UnitTarget = 2;
    public const int UnitAndBasement = 5;
    public const int Boss = 10;

    public const int MaxHealth = 2;
    public const int MeleeDamage = 3;
    public const int RangeDamage = 4;
    public const int ExplosionDamage = 5;
    public const int PoisonDamage = 7;
    public const int CriticalChance = 8;
    public const int MoveSpeed = 14;
    public const int AttackSpeed = 15;

    public int DamageType { get; init; }

    /// <summary>Percent by default: the value is a share of <see cref="Stat"/>.</summary>
    public int DataType { get; init; } = 1;

    public double MaxValue { get; init; } = double.NaN;

    public double Duration { get; init; }

    public double Tick { get; init; }

    public double Chance { get; init; } = 1;

    public bool Stackable { get; init; }

    public int MaxStack { get; init; }

    public bool Renewable { get; init; }

    /// <summary>A self buff of a stat, as the passive and rank skills use.</summary>
    public static Modifier SelfBuff(string id, int stat, double value) => new(id, StatModifier, Self, stat, value);
}
