/*
 * Checks that the shipped campaign tables agree with each other: stages, quests, spawn rows,
 * enemies, tutorials and stage rewards. Most tests collect the rows that break a rule and assert
 * that the collection is empty, so a failure prints the offending ids instead of stopping at the
 * first one. Quest, battle and intro rows are matched by the (stageId, difficulty) pair that Key
 * builds, and a battle stage reaches its waves through spawnerId. The three static row lists are
 * shared by the tests, which only query them, so the tests need no order.
 */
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
    public void Every_stage_has_all_three_difficulties(string table)
    {
        var rows = ShippedContent.Rows(table);
        Assert.NotEmpty(rows);
        // Sorting before the comparison makes row order irrelevant, while a repeat still counts:
        // 1, 1, 2, 3 is a fault just as 1, 3 is.
        var faults = rows.GroupBy(r => r.Int("stageId"))
            .Where(g => !g.Select(r => r.Int("difficulty")).Order().SequenceEqual([1, 2, 3]))
            .Select(g => $"stage {g.Key}: difficulties {string.Join(",", g.Select(r => r.Int("difficulty")))}");
        Assert.Empty(faults);
    }

    [Fact]
    public void Stages_count_from_zero_without_gaps()
    {
        var ids = Quests.Select(r => r.Int("stageId")).Distinct().Order().ToList();
        // The sorted ids must equal 0 to count - 1, so 0, 1, 3 fails because three ids call for 0,
        // 1, 2. Distinct is needed since a stage has one row per difficulty.
        Assert.Equal(Enumerable.Range(0, ids.Count), ids);
    }

    [Fact]
    public void All_chapters_are_chapter_one() =>
        Assert.All(Quests, q => Assert.Equal(1, q.Int("chapterId")));

    [Fact]
    public void Every_quest_stage_has_its_battle_stage()
    {
        var battles = Stages.Select(Key).ToHashSet();
        var missing = Quests.Select(Key).Where(k => !battles.Contains(k)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_battle_stage_has_a_wave_list()
    {
        var lists = Spawns.Select(r => r.Int("spawnerId")).ToHashSet();
        var missing = Stages.Where(s => !lists.Contains(s.Int("spawnerId"))).Select(Key).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_wave_list_has_timed_rows()
    {
        var lists = Stages.Select(s => s.Int("spawnerId")).Distinct();
        // Rows at -1 do not count, so a list made up of them alone is reported, and so is an id
        // without rows. A time of 0 is enough.
        var untimed = lists.Where(id => !Spawns.Any(r => r.Int("spawnerId") == id && r.Float("time") >= 0)).ToList();
        Assert.Empty(untimed);
    }

    [Fact]
    public void Every_battle_stage_basement_exists()
    {
        var basements = ShippedContent.Rows("Basement").Select(r => r.Int("id")).ToHashSet();
        var faults = Stages.SelectMany(s => new[] { s.Int("playerBasementId"), s.Int("enemyBasementId") })
            .Where(id => !basements.Contains(id));
        Assert.Empty(faults);
    }

    [Fact]
    public void Every_spawned_enemy_has_its_row_and_stat_row()
    {
        var enemies = ShippedContent.Rows("Enemy").Select(r => r.Int("enemyId")).ToHashSet();
        var stats = EnemyStatKeys();
        // Both spawn tables are checked against the exact (enemy, level) pair: a stat row for
        // enemy 3 at level 4 does not cover enemy 3 at level 5.
        var faults = Spawns.Concat(ShippedContent.Rows("FinalSpawner"))
            .Select(r => (Enemy: r.Int("enemyId"), Level: r.Int("level")))
            .Distinct()
            .Where(k => !enemies.Contains(k.Enemy) || !stats.Contains(k));
        Assert.Empty(faults);
    }

    /// <summary>Only -1 marks a placed row; any other negative time would never fire.</summary>
    [Fact]
    public void Spawn_times_are_prespawn_or_delays()
    {
        var neverFiring = Spawns.Where(r => r.Float("time") < 0 && r.Float("time") != -1).ToList();
        Assert.Empty(neverFiring);
    }

    [Fact]
    public void Spawn_rows_create_at_least_one_zombie()
    {
        var empty = Spawns.Where(r => r.Int("numberCount") < 1).ToList();
        Assert.Empty(empty);
    }

    /// <summary>The school bus frees common zombies 0, 3 and 6 (by difficulty) at its scaled level.</summary>
    [Fact]
    public void School_bus_zombies_exist_at_every_reachable_level()
    {
        var mechanic = ShippedContent.Rows("LoadoutMechanic").Single(r => r.Int("mechanicId") == 5);
        // The loop must reach the larger of two limits: the highest ascend cap and the highest
        // stageId plus one. With a cap of 50 and a last stage of 59, levels up to 60 are tried.
        var topLevel = Math.Max(ShippedContent.Rows("LoadoutAscend").Max(r => r.Int("levelLimit")), Stages.Max(s => s.Int("stageId")) + 1);
        var stats = EnemyStatKeys();
        var faults = new List<string>();
        for (var level = 1; level <= topLevel; level++)
        {
            // The increment applies from level 2 on, as level 1 multiplies it by 0. The sum passes
            // through float before the cast to int drops the fraction, so 2.99999999 becomes 3,
            // not 2.
            var zombieLevel = (int)(float)(mechanic.Float("param_2") + mechanic.Float("increment_2") * (level - 1));
            faults.AddRange(new[] { 0, 3, 6 }.Where(id => !stats.Contains((id, zombieLevel))).Select(id => $"enemy {id} level {zombieLevel}"));
        }

        Assert.Empty(faults.Distinct());
    }

    [Fact]
    public void The_first_stage_is_gentle()
    {
        // Single also demands that exactly one row exists for stage 0 at difficulty 1; it throws
        // on none or on two.
        var first = Stages.Single(s => s.Int("stageId") == 0 && s.Int("difficulty") == 1);
        var rows = Spawns.Where(r => r.Int("spawnerId") == first.Int("spawnerId")).ToList();
        var kinds = ShippedContent.Rows("Enemy").ToDictionary(e => e.Int("enemyId"), e => e.Int("kind"));
        Assert.All(rows, r => Assert.Equal(0, kinds[r.Int("enemyId")]));
        // The lower bound of 1 matters because Assert.All passes on an empty list: a stage without
        // spawn rows is caught here.
        Assert.InRange(rows.Sum(r => r.Int("numberCount")), 1, 12);
        Assert.All(rows, r => Assert.Equal(1, r.Int("level")));
    }

    [Fact]
    public void Harder_difficulties_are_harder()
    {
        var faults = new List<string>();
        foreach (var stage in Stages.Select(s => s.Int("stageId")).Distinct())
        {
            var normal = Threat(stage, 1);
            var hard = Threat(stage, 2);
            var nightmare = Threat(stage, 3);
            // Level has to rise strictly, while the zombie count may stay equal but not drop.
            // Levels 1, 2, 3 with counts 10, 10, 12 pass; counts 10, 9, 12 fail.
            if (!(normal.Level < hard.Level && hard.Level < nightmare.Level && normal.Count <= hard.Count && hard.Count <= nightmare.Count))
            {
                faults.Add($"stage {stage}: {normal} {hard} {nightmare}");
            }
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void Feature_intros_point_at_stages()
    {
        var stages = Quests.Select(Key).ToHashSet();
        var missing = ShippedContent.Rows("FeatureIntro").Select(Key).Where(k => !stages.Contains(k)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Tutorials_zero_to_fifteen_are_present_once()
    {
        var ids = ShippedContent.Rows("Tutorial").Select(r => r.Int("tutorialId")).Order().ToList();
        // Ids are not made distinct first, so a second row for one tutorial lengthens the list and
        // fails the comparison.
        Assert.Equal(Enumerable.Range(0, 16), ids);
    }

    [Fact]
    public void Stage_rewards_name_existing_items()
    {
        var items = ShippedContent.Rows("Item").Select(r => r.Int("id")).ToHashSet();
        // A reward slot with amount 0 is unused and its item id is not looked up. Slots are
        // numbered from 1 to 5, as in the field names.
        var faults = Quests.SelectMany(q => Enumerable.Range(1, 5)
            .Where(k => q.Int($"amount_{k}") > 0 && !items.Contains(q.Int($"item_{k}")))
            .Select(k => $"{Key(q)} slot {k}"));
        Assert.Empty(faults);
    }

    /// <summary>
    /// Tuples compare by value, so callers can look up a freshly built (enemy, level) pair
    /// directly.
    /// </summary>
    internal static HashSet<(int Enemy, int Level)> EnemyStatKeys() =>
        ShippedContent.Rows("EnemyStat").Select(r => (r.Int("enemyId"), r.Int("level"))).ToHashSet();

    private static (int Stage, int Difficulty) Key(JObject row) => (row.Int("stageId"), row.Int("difficulty"));

    /// <summary>
    /// Sums up one stage as its highest spawn level and its total zombie count: rows of level 1
    /// with 5 zombies and level 3 with 2 give (3, 7). It throws if the stage has no single row for
    /// that difficulty or its spawner has no rows, so gaps surface as exceptions.
    /// </summary>
    private static (int Level, int Count) Threat(int stage, int difficulty)
    {
        var spawner = Stages.Single(s => Key(s) == (stage, difficulty)).Int("spawnerId");
        var rows = Spawns.Where(r => r.Int("spawnerId") == spawner).ToList();
        return (rows.Max(r => r.Int("level")), rows.Sum(r => r.Int("numberCount")));
    }
}
