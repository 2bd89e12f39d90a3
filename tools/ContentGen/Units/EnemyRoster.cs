namespace LastBasement.Tools.ContentGen.Units;

/// <summary>
/// Common zombies walk in stop-and-go steps; the Normal walker averages about 0.27 units a second, so a
/// first wave needs close to a minute to cross the field. Special enemies are tougher and drop more insanity.
/// </summary>
internal static class EnemyRoster
{
    public static readonly IReadOnlyList<EnemySpec> Common =
    [
        new(Ids.Walker, "Walker", 0, 0, Hp: 60, Melee: 8, MoveSpeed: 4, MoveTime: 2, DelayMoveTime: 1, DelayOnAttack: 1.5, InsanityDrop: 3),
        new(Ids.Runner, "Runner", 0, 0, Hp: 40, Melee: 6, MoveSpeed: 9, MoveTime: 1.5, DelayMoveTime: 0.5, DelayOnAttack: 1.0, InsanityDrop: 3),
        new(Ids.Brute, "Brute", 1, 0, Hp: 220, Melee: 20, MoveSpeed: 3, MoveTime: 2, DelayMoveTime: 1.5, DelayOnAttack: 2.2, InsanityDrop: 6, MeleeResistance: 0.15, KnockbackResistance: 0.5),
        new(Ids.Rotter, "Rotter", 0, 0, Hp: 90, Melee: 11, MoveSpeed: 4, MoveTime: 2, DelayMoveTime: 0.8, DelayOnAttack: 1.4, InsanityDrop: 4, MeleeResistance: 0.05),
        new(Ids.Ghoul, "Ghoul", 0, 0, Hp: 130, Melee: 15, MoveSpeed: 5, MoveTime: 2, DelayMoveTime: 0.6, DelayOnAttack: 1.3, InsanityDrop: 5, MeleeResistance: 0.1),
    ];

    public static readonly IReadOnlyList<EnemySpec> Special =
    [
        new(Ids.Famish, "Famish", 1, 20000, Hp: 150, Melee: 14, MoveSpeed: 8, MoveTime: 1.5, DelayMoveTime: 0.5, DelayOnAttack: 1.2, InsanityDrop: 8),
        new(Ids.Witch, "Witch", 1, 20001, Hp: 260, Melee: 24, MoveSpeed: 3, MoveTime: 2, DelayMoveTime: 1, DelayOnAttack: 1.6, InsanityDrop: 10, MeleeResistance: 0.1),
        new(Ids.Boomer, "Boomer", 1, 20002, Hp: 200, Melee: 10, MoveSpeed: 3, MoveTime: 2, DelayMoveTime: 1.2, DelayOnAttack: 1.8, InsanityDrop: 8, Explosion: 40, ExplosionRange: 1.4, Poison: 6),
        new(Ids.Devourer, "Devourer", 2, 20003, Hp: 600, Melee: 25, MoveSpeed: 2, MoveTime: 2, DelayMoveTime: 1.5, DelayOnAttack: 2.0, InsanityDrop: 15, MeleeResistance: 0.15, KnockbackResistance: 0.8, Ranged: 15, AttackRange: 3, Poison: 12),
        new(Ids.Parasite, "Parasite", 1, 20004, Hp: 70, Melee: 6, MoveSpeed: 7, MoveTime: 1.5, DelayMoveTime: 0.5, DelayOnAttack: 1.0, InsanityDrop: 8),
    ];

    /// <summary>A fallen survivor rises as a slow zombie with most of its health and part of its punch.</summary>
    public static IReadOnlyList<EnemySpec> Infected { get; } = SurvivorRoster.All
        .Select(s => new EnemySpec(Ids.InfectedOf(s.Id), "Infected " + s.Name, 0, 0,
            Hp: Math.Round(s.Hp * 0.8), Melee: Math.Round(s.Damage * 0.7, 1), MoveSpeed: 4, MoveTime: 2,
            DelayMoveTime: 0.8, DelayOnAttack: 1.4, InsanityDrop: 4, MeleeResistance: s.MeleeResistance))
        .ToList();

    public static IEnumerable<EnemySpec> All => Common.Concat(Special).Concat(Infected);
}
