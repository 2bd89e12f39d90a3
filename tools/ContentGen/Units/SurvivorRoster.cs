namespace LastBasement.Tools.ContentGen.Units;

/// <summary>
/// The eight survivors. Melee fighters are cheap and sturdy, gunners stand back and cost more; the
/// starter Shaun costs 15 so the first card is affordable a few seconds into the first battle, and Stella
/// costs 25 so the ranged tutorial's 30 energy covers her.
/// </summary>
internal static class SurvivorRoster
{
    public const int Brawlers = 1;
    public const int Gunners = 2;
    public const int OldTown = 3;
    public const int Drifters = 4;

    public const int Vanguard = 1;
    public const int Striker = 2;
    public const int Marksman = 3;
    public const int Support = 4;

    public static readonly IReadOnlyList<SurvivorSpec> All =
    [
        new(Ids.Shaun, "Shaun", 0, Brawlers, OldTown, Striker, 0, Hp: 160, Damage: 18, Range: 1.0, Magazine: 0, DelayOnAttack: 1.0, MoveSpeed: 8, Cost: 15, PrepareTime: 4, Crit: 0.1, MeleeResistance: 0.05),
        new(Ids.Hugh, "Hugh", 0, Brawlers, OldTown, Vanguard, 0, Hp: 260, Damage: 22, Range: 1.1, Magazine: 0, DelayOnAttack: 1.4, MoveSpeed: 7, Cost: 25, PrepareTime: 8, Crit: 0.05, MeleeResistance: 0.15),
        new(Ids.Draco, "Draco", 1, Brawlers, OldTown, Striker, 0, Hp: 200, Damage: 16, Range: 1.0, Magazine: 0, DelayOnAttack: 0.7, MoveSpeed: 9, Cost: 30, PrepareTime: 8, Crit: 0.15, MeleeResistance: 0.1),
        new(Ids.Stella, "Stella", 0, Gunners, OldTown, Marksman, 1, Hp: 90, Damage: 12, Range: 4.5, Magazine: 6, DelayOnAttack: 0.6, MoveSpeed: 6, Cost: 25, PrepareTime: 6, Crit: 0.1, MeleeResistance: 0),
        new(Ids.Caroline, "Caroline", 1, Gunners, Drifters, Support, 1, Hp: 110, Damage: 14, Range: 4.0, Magazine: 8, DelayOnAttack: 0.5, MoveSpeed: 6, Cost: 30, PrepareTime: 8, Crit: 0.1, MeleeResistance: 0.05),
        new(Ids.Casey, "Casey", 1, Brawlers, Drifters, Vanguard, 0, Hp: 300, Damage: 20, Range: 1.2, Magazine: 0, DelayOnAttack: 1.3, MoveSpeed: 7, Cost: 35, PrepareTime: 10, Crit: 0.05, MeleeResistance: 0.2),
        new(Ids.March, "March", 2, Gunners, Drifters, Striker, 1, Hp: 240, Damage: 18, Range: 1.2, Magazine: 10, DelayOnAttack: 0.4, MoveSpeed: 10, Cost: 45, PrepareTime: 14, Crit: 0.15, MeleeResistance: 0.1, ExplosionDamage: 60, ExplosionRange: 1.5),
        new(Ids.Adira, "Adira", 2, Gunners, Drifters, Marksman, 1, Hp: 130, Damage: 26, Range: 5.5, Magazine: 5, DelayOnAttack: 0.8, MoveSpeed: 6, Cost: 40, PrepareTime: 12, Crit: 0.2, MeleeResistance: 0),
    ];
}
