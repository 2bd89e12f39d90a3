using LastBasement.Tools.ContentGen.Output;

namespace LastBasement.Tools.ContentGen.Campaign;

/// <summary>
/// Builds a stage's wave list from the curves: a few zombies placed before the fight, then timed waves
/// of the difficulty's common zombie, with special enemies joining as the chapter goes on.
/// Every wave after the first may start early once the field is clear.
/// </summary>
internal static class WavePlanner
{
    /// <summary>Normal stage from which each special enemy appears.</summary>
    private static readonly (int EnemyId, int FromStage)[] Specials =
    [
        (Ids.Runner, 1), (Ids.Brute, 3), (Ids.Boomer, 4), (Ids.Famish, 6),
        (Ids.Witch, 8), (Ids.Parasite, 11), (Ids.Devourer, 12),
    ];

    public static int SpawnerId(int stage, int difficulty) => 100 * difficulty + stage;

    public static int BaseZombie(int difficulty) => difficulty switch { 1 => Ids.Walker, 2 => Ids.Rotter, _ => Ids.Ghoul };

    public static IEnumerable<Row> Rows(int stage, int difficulty)
    {
        var spawnerId = SpawnerId(stage, difficulty);
        var level = Curves.EnemyLevel(stage, difficulty);
        var zombie = BaseZombie(difficulty);
        var unlocked = Specials
            .Where(s => stage + Curves.SpecialUnlockShift(difficulty) >= s.FromStage)
            .Select(s => s.EnemyId)
            .ToList();

        // Eating zombies wait on the field; the first one lays its bait beside it.
        var prespawn = Curves.PrespawnCount(stage, difficulty);
        for (var i = 0; i < prespawn; i++)
        {
            yield return Spawn(spawnerId, zombie, level, -1, false, 1, -1, i == 0 ? 1 : 2);
        }

        var waves = Curves.WaveCount(stage, difficulty);
        for (var wave = 0; wave < waves; wave++)
        {
            var delay = Curves.WaveDelay(stage, difficulty, wave);
            yield return Spawn(spawnerId, zombie, level, delay, wave > 0, Curves.WaveSize(stage, difficulty, wave), 0, 0);
            if (unlocked.Count > 0 && wave % 2 == 1)
            {
                // Newest first: the enemy a stage unlocks is met at its first special wave.
                var special = unlocked[^(1 + (wave / 2) % unlocked.Count)];
                yield return Spawn(spawnerId, special, level, 1.5, false, difficulty == 3 && wave >= 4 ? 2 : 1, 0, 0);
            }
        }

        // The closing wave brings the strongest enemy the stage knows.
        if (unlocked.Count > 0)
        {
            yield return Spawn(spawnerId, unlocked[^1], level, 3, false, Curves.CloserCount(difficulty), 0, 0);
        }
    }

    private static Row Spawn(int spawnerId, int enemyId, int level, double time, bool isClear, int count, int position, int pose) =>
        new Row()
            .Int("spawnerId", spawnerId)
            .Int("enemyId", enemyId)
            .Int("level", level)
            .Float("time", time)
            .Bool("isClear", isClear)
            .Int("numberCount", count)
            .Int("fixedPosition", position)
            .Int("prespawnPose", pose);
}
