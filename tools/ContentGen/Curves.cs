namespace LastBasement.Tools.ContentGen;

/// <summary>Every balance curve in one place, so a balance change is one edit.</summary>
internal static class Curves
{
    /// <summary>Level caps per rank: 10 at rank 1, then 5 per rank, which keeps the level-up cost rows dense.</summary>
    public static readonly IReadOnlyList<int> RankLevelLimits = [10, 5, 5, 5, 5];

    public static int MaxSurvivorLevel => RankLevelLimits.Sum();

    public const int MaxEnemyLevel = 30;

    /// <summary>Survivor health and damage grow 9 % of the level-1 value per overall level.</summary>
    public static double SurvivorGrowth(int level) => 1 + 0.09 * (level - 1);

    public static double EnemyHealthGrowth(int level) => 1 + 0.11 * (level - 1);

    public static double EnemyDamageGrowth(int level) => 1 + 0.08 * (level - 1);

    public static double EnemyResistanceBonus(int level) => Math.Min(0.15, 0.005 * (level - 1));

    /// <summary>Level-up cost row n of a curve; rarer survivors cost more.</summary>
    public static int LevelUpGold(int upgradeId, int n) => RoundTo(100 * Math.Pow(n, 1.35) * (1 + 0.25 * (upgradeId - 1)), 10);

    public static int LevelUpExperience(int upgradeId, int n) => RoundTo(60 * Math.Pow(n, 1.3) * (1 + 0.25 * (upgradeId - 1)), 5);

    /// <summary>Rank-up materials leading away from rank r (1-4); rank 5 is the cap.</summary>
    public static int RankMedals(int rank) => rank >= 5 ? 0 : 5 * (1 << (rank - 1));

    public static int RankInsignias(int rank) => rank is >= 2 and < 5 ? 3 * (rank - 1) : 0;

    public static int RankGold(int rank) => rank >= 5 ? 0 : 2000 * rank;

    public static readonly IReadOnlyList<int> AscendLevelLimits = [10, 20, 30, 40, 50];

    public static int LoadoutLevelUpGold(int level) => RoundTo(80 * Math.Pow(level, 1.3), 10);

    public static int LoadoutLevelUpExperience(int level) => RoundTo(40 * Math.Pow(level, 1.25), 5);

    public static int AscendGold(int stage) => stage >= 5 ? 0 : 1500 * stage * stage;

    public static int AscendBlueprints(int stage) => stage >= 5 ? 0 : 2 * stage;

    /// <summary>Enemy level of a stage: Normal climbs gently, Hard starts higher, Nightmare climbs steeply.</summary>
    public static int EnemyLevel(int stage, int difficulty) => Math.Min(MaxEnemyLevel, difficulty switch
    {
        1 => 1 + (int)(0.8 * stage),
        2 => 3 + stage,
        _ => 6 + (int)(1.4 * stage),
    });

    public static int EnemyBasementLevel(int stage, int difficulty) => difficulty switch
    {
        1 => 1 + stage,
        2 => 4 + stage,
        _ => 8 + (int)(1.5 * stage),
    };

    public static int PlayerBasementLevel(int stage) => 1 + stage / 2;

    /// <summary>Number of timed waves: five on the first stage, more later and on harder difficulties.</summary>
    public static int WaveCount(int stage, int difficulty) => 5 + stage / 3 + (difficulty - 1);

    /// <summary>Zombies of the base kind in wave k.</summary>
    public static int WaveSize(int stage, int difficulty, int wave) => 1 + wave / 4 + stage / 8 + (difficulty - 1) / 2;

    /// <summary>Seconds from the previous wave; the first wave leaves time to deploy.</summary>
    public static double WaveDelay(int stage, int difficulty, int wave) => wave == 0
        ? (stage == 0 ? 10 : 8)
        : Math.Max(6, 16 - Math.Min(6, stage / 2) - 1.5 * (difficulty - 1));

    public static int PrespawnCount(int stage, int difficulty) => stage == 0 ? 1 : 2 + stage / 7 + (difficulty - 1) / 2;

    /// <summary>The closing wave's strongest enemy comes alone, in pairs on Nightmare.</summary>
    public static int CloserCount(int difficulty) => difficulty == 3 ? 2 : 1;

    /// <summary>A special enemy appears from this stage on Normal; Hard and Nightmare bring it earlier.</summary>
    public static int SpecialUnlockShift(int difficulty) => 2 * (difficulty - 1);

    public static int RewardGold(int stage, int difficulty) => RoundTo((150 + 40 * stage) * DifficultyFactor(difficulty), 10);

    public static int RewardExperience(int stage, int difficulty) => RoundTo((100 + 30 * stage) * DifficultyFactor(difficulty), 5);

    public static double DifficultyFactor(int difficulty) => difficulty switch { 1 => 1.0, 2 => 1.6, _ => 2.4 };

    private static int RoundTo(double value, int step) => (int)Math.Round(value / step, MidpointRounding.AwayFromZero) * step;
}
