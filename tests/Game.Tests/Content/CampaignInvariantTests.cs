using Newtonsoft.Json.Linq;

namespace LastBasement.Game.Tests.Content;

public sealed class CampaignInvariantTests
{
    private static readonly IReadOnlyList<JObject> Stages = ShippedContent.Rows("BattleStage");
    private static readonly IReadOnlyList<JObject> Quests = ShippedContent.Rows("QuestStage");
    private static readonly IReadOnlyList<JObject> Spawns = ShippedContent.Rows("Spawner");

    [Theory]
    [InlineData("BattleStage")]
    [InlineData("QuestStage")]
    public void EveryStageHasAllThreeDifficulties(string table)
    {
        var rows = ShippedContent.Rows(table);
        Assert.NotEmpty(rows);
        var faults = rows.GroupBy(r => r.Int("stageId"))
            .Where(g => !g.Select(r => r.Int("difficulty")).Order().SequenceEqual([1, 2, 3]))
            .Select(g => $"stage {g.Key}: difficulties {string.Join(",", g.Select(r => r.Int("difficulty")))}");
        Assert.Empty(faults);
    }

    [Fact]
    public void StagesCountFromZeroWithoutGaps()
    {
        var ids = Quests.Select(r => r.Int("stageId")).Distinct().Order().ToList();
        Assert.Equal(Enumerable.Range(0, ids.Count), ids);
    }

    [Fact]
    public void AllChaptersAreChapterOne() =>
        Assert.All(Quests, q => Assert.Equal(1, q.Int("chapterId")));

    [Fact]
    public void EveryQuestStageHasItsBattleStage()
    {
        var battles = Stages.Select(Key).ToHashSet();
        var missing = Quests.Select(Key).Where(k => !battles.Contains(k)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void EveryBattleStageHasAWaveList()
    {
        var lists = Spawns.Select(r => r.Int("spawnerId")).ToHashSet();
        var missing = Stages.Where(s => !lists.Contains(s.Int("spawnerId"))).Select(Key).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void EveryWaveListHasTimedRows()
    {
        var lists = Stages.Select(s => s.Int("spawnerId")).Distinct();
        var untimed = lists.Where(id => !Spawns.Any(r => r.Int("spawnerId") == id && r.Float("time") >= 0)).ToList();
        Assert.Empty(untimed);
    }

    [Fact]
    public void EveryBattleStageBasementExists()
    {
        var basements = ShippedContent.Rows("Basement").Select(r => r.Int("id")).ToHashSet();
        var faults = Stages.SelectMany(s => new[] { s.Int("playerBasementId"), s.Int("enemyBasementId") })
            .Where(id => !basements.Contains(id));
        Assert.Empty(faults);
    }

    [Fact]
    public void EverySpawnedEnemyHasItsRowAndStatRow()
    {
        var enemies = ShippedContent.Rows("Enemy").Select(r => r.Int("enemyId")).ToHashSet();
        var stats = EnemyStatKeys();
        var faults = Spawns.Concat(ShippedContent.Rows("FinalSpawner"))
            .Select(r => (Enemy: r.Int("enemyId"), Level: r.Int("level")))
            .Distinct()
            .Where(k => !enemies.Contains(k.Enemy) || !stats.Contains(k));
        Assert.Empty(faults);
    }

    /// <summary>Only -1 marks a placed row; any other negative time would never fire.</summary>
    [Fact]
    public void SpawnTimesArePrespawnOrDelays()
    {
        var neverFiring = Spawns.Where(r => r.Float("time") < 0 && r.Float("time") != -1).ToList();
        Assert.Empty(neverFiring);
    }

    [Fact]
    public void SpawnRowsCreateAtLeastOneZombie()
    {
        var empty = Spawns.Where(r => r.Int("numberCount") < 1).ToList();
        Assert.Empty(empty);
    }

    /// <summary>The school bus frees common zombies 0, 3 and 6 (by difficulty) at its scaled level.</summary>
    [Fact]
    public void SchoolBusZombiesExistAtEveryReachableLevel()
    {
        var mechanic = ShippedContent.Rows("LoadoutMechanic").Single(r => r.Int("mechanicId") == 5);
        var topLevel = Math.Max(ShippedContent.Rows("LoadoutAscend").Max(r => r.Int("levelLimit")), Stages.Max(s => s.Int("stageId")) + 1);
        var stats = EnemyStatKeys();
        var faults = new List<string>();
        for (var level = 1; level <= topLevel; level++)
        {
            var zombieLevel = (int)(float)(mechanic.Float("param_2") + mechanic.Float("increment_2") * (level - 1));
            faults.AddRange(new[] { 0, 3, 6 }.Where(id => !stats.Contains((id, zombieLevel))).Select(id => $"enemy {id} level {zombieLevel}"));
        }

        Assert.Empty(faults.Distinct());
    }

    [Fact]
    public void TheFirstStageIsGentle()
    {
        var first = Stages.Single(s => s.Int("stageId") == 0 && s.Int("difficulty") == 1);
        var rows = Spawns.Where(r => r.Int("spawnerId") == first.Int("spawnerId")).ToList();
        var kinds = ShippedContent.Rows("Enemy").ToDictionary(e => e.Int("enemyId"), e => e.Int("kind"));
        Assert.All(rows, r => Assert.Equal(0, kinds[r.Int("enemyId")]));
        Assert.InRange(rows.Sum(r => r.Int("numberCount")), 1, 12);
        Assert.All(rows, r => Assert.Equal(1, r.Int("level")));
    }

    [Fact]
    public void HarderDifficultiesAreHarder()
    {
        var faults = new List<string>();
        foreach (var stage in Stages.Select(s => s.Int("stageId")).Distinct())
        {
            var normal = Threat(stage, 1);
            var hard = Threat(stage, 2);
            var nightmare = Threat(stage, 3);
            if (!(normal.Level < hard.Level && hard.Level < nightmare.Level && normal.Count <= hard.Count && hard.Count <= nightmare.Count))
            {
                faults.Add($"stage {stage}: {normal} {hard} {nightmare}");
            }
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void FeatureIntrosPointAtStages()
    {
        var stages = Quests.Select(Key).ToHashSet();
        var missing = ShippedContent.Rows("FeatureIntro").Select(Key).Where(k => !stages.Contains(k)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void TutorialsZeroToFifteenArePresentOnce()
    {
        var ids = ShippedContent.Rows("Tutorial").Select(r => r.Int("tutorialId")).Order().ToList();
        Assert.Equal(Enumerable.Range(0, 16), ids);
    }

    [Fact]
    public void StageRewardsNameExistingItems()
    {
        var items = ShippedContent.Rows("Item").Select(r => r.Int("id")).ToHashSet();
        var faults = Quests.SelectMany(q => Enumerable.Range(1, 5)
            .Where(k => q.Int($"amount_{k}") > 0 && !items.Contains(q.Int($"item_{k}")))
            .Select(k => $"{Key(q)} slot {k}"));
        Assert.Empty(faults);
    }

    internal static HashSet<(int Enemy, int Level)> EnemyStatKeys() =>
        ShippedContent.Rows("EnemyStat").Select(r => (r.Int("enemyId"), r.Int("level"))).ToHashSet();

    private static (int Stage, int Difficulty) Key(JObject row) => (row.Int("stageId"), row.Int("difficulty"));

    private static (int Level, int Count) Threat(int stage, int difficulty)
    {
        var spawner = Stages.Single(s => Key(s) == (stage, difficulty)).Int("spawnerId");
        var rows = Spawns.Where(r => r.Int("spawnerId") == spawner).ToList();
        return (rows.Max(r => r.Int("level")), rows.Sum(r => r.Int("numberCount")));
    }
}
