/*
 * Cross-checks the shipped survivor tables: ranks, stats, upgrade costs, skills, groups and
 * unlocks must refer to rows that exist. Most tests gather the missing entries in a list and
 * assert that it is empty, so one failure shows them together. Survivor and RankRows are the
 * shared lookups, and levels are counted across ranks by summing each rank's levelLimit.
 */
using Newtonsoft.Json.Linq;

namespace LastBasement.Game.Tests.Content;

public sealed class SurvivorInvariantTests
{
    /// <summary>
    /// Read once when the class initialises. Rows gives an empty list for an absent table, and
    /// Survivor(id) then throws.
    /// </summary>
    private static readonly IReadOnlyList<JObject> Survivors = ShippedContent.Rows("Survivor");

    public static TheoryData<int> SurvivorIds() => new(ShippedContent.Rows("Survivor").Select(r => r.Int("survivorId")));

    [Fact]
    public void Survivor_zero_is_the_default_and_has_an_unlock_row()
    {
        Assert.Contains(Survivors, s => s.Int("survivorId") == 0);
        Assert.Contains(ShippedContent.Rows("SurvivorUnlock"), u => u.Int("survivorId") == 0);
    }

    [Theory]
    [MemberData(nameof(SurvivorIds))]
    public void Ranks_one_to_five_and_stats_for_every_overall_level(int survivorId)
    {
        var ranks = RankRows(survivorId);
        // RankRows sorts by rank, so file order is free, but a gap, a duplicate or a sixth rank
        // fails.
        Assert.Equal([1, 2, 3, 4, 5], ranks.Select(r => r.Int("rank")));
        // Each levelLimit counts the levels within its own rank, so the overall top is their sum:
        // limits of 10, 5, 5, 5 and 5 need stat rows for levels 1 to 30.
        var top = ranks.Sum(r => r.Int("levelLimit"));
        var levels = ShippedContent.Rows("SurvivorStat").Where(r => r.Int("survivorId") == survivorId).Select(r => r.Int("level")).ToHashSet();
        var missing = Enumerable.Range(1, top).Where(l => !levels.Contains(l)).ToList();
        Assert.Empty(missing);
    }

    /// <summary>Level-up charges row n = level at rank 1 and level + 5 × rank − 1 above, for every level below the rank's cap.</summary>
    [Theory]
    [MemberData(nameof(SurvivorIds))]
    public void Level_up_cost_rows_cover_every_reachable_level(int survivorId)
    {
        var upgradeId = Survivor(survivorId).Int("upgradeId");
        var rows = ShippedContent.Rows("SurvivorUpgrade").Where(r => r.Int("upgradeId") == upgradeId).Select(r => r.Int("level")).ToHashSet();
        var missing = new List<string>();
        foreach (var rank in RankRows(survivorId))
        {
            var r = rank.Int("rank");
            // The bound is strict because no level-up is charged at the cap: a limit of 10 checks
            // levels 1 to 9.
            for (var level = 1; level < rank.Int("levelLimit"); level++)
            {
                // With limits 10, 5, 5, 5, 5, rank 1 uses rows 1 to 9, rank 2 rows 10 to 13 (1 +
                // 10 - 1 = 10) and rank 5 rows 25 to 28. Rows 14, 19 and 24 are not asked for. The
                // 5 is fixed, so the numbering does not follow levelLimit.
                var n = r == 1 ? level : level + 5 * r - 1;
                if (!rows.Contains(n))
                {
                    missing.Add($"rank {r} level {level}: row {n}");
                }
            }
        }

        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(SurvivorIds))]
    public void Evolve_step_zero_row_exists(int survivorId) =>
        Assert.Contains(ShippedContent.Rows("EvolveStat"), r => r.Int("survivorId") == survivorId && r.Int("stage") == 0);

    [Theory]
    [MemberData(nameof(SurvivorIds))]
    public void Fallen_survivors_rise_as_a_zombie_of_their_level(int survivorId)
    {
        // The zombie needs a stat row at every overall level the survivor can reach, because it
        // takes over that level; stats holds (enemy id, level) pairs.
        var zombie = Survivor(survivorId).Int("infectedZombieId");
        Assert.Contains(ShippedContent.Rows("Enemy"), e => e.Int("enemyId") == zombie);
        var stats = CampaignInvariantTests.EnemyStatKeys();
        var top = RankRows(survivorId).Sum(r => r.Int("levelLimit"));
        var missing = Enumerable.Range(1, top).Where(l => !stats.Contains((zombie, l))).ToList();
        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(SurvivorIds))]
    public void Passive_and_rank_skills_have_rows_and_names(int survivorId)
    {
        var survivor = Survivor(survivorId);
        var passive = survivor.Int("passiveSkillId");
        var rank = survivor.Int("rankSkillId");
        Assert.Contains(ShippedContent.Rows("SkillUnit"), r => r.Int("skillId") == passive && r.Int("level") == 1);
        // A skill may have several rows per level, hence Distinct before comparing with the five
        // ranks.
        var rankLevels = ShippedContent.Rows("SkillRank").Where(r => r.Int("skillId") == rank).Select(r => r.Int("level")).Distinct().Order();
        Assert.Equal([1, 2, 3, 4, 5], rankLevels);
        // Names are keyed by skill id alone, so one set serves both the passive and the rank
        // skill.
        var names = ShippedContent.Rows("SkillName").Select(r => r.Int("id")).ToHashSet();
        Assert.Contains(passive, names);
        Assert.Contains(rank, names);
    }

    /// <summary>The skill descriptions read fixed row positions of these skills.</summary>
    [Theory]
    [InlineData(10008, 6)]
    [InlineData(10007, 2)]
    [InlineData(10006, 3)]
    public void Skills_with_long_descriptions_have_their_rows(int skillId, int minimum) =>
        Assert.True(ShippedContent.Rows("SkillUnit").Count(r => r.Int("skillId") == skillId && r.Int("level") == 1) >= minimum);

    [Fact]
    public void Enemy_skills_have_level_one_rows()
    {
        var rows = ShippedContent.Rows("EnemySkillUnit");
        // An id of 0 means the enemy has no passive skill and is skipped.
        var missing = ShippedContent.Rows("Enemy").Select(e => e.Int("passiveSkillId"))
            .Where(id => id != 0 && !rows.Any(r => r.Int("skillId") == id && r.Int("level") == 1))
            .ToList();
        Assert.Empty(missing);
        // These ids are checked even if no Enemy row refers to them, and a row of any level is
        // enough.
        Assert.All(new[] { 20000, 20001, 20002, 20003, 20004 }, id => Assert.Contains(rows, r => r.Int("skillId") == id));
    }

    [Fact]
    public void Groups_roles_and_unlocks_resolve()
    {
        var groups = ShippedContent.Rows("Group").Select(r => r.Int("groupId")).ToHashSet();
        var roles = ShippedContent.Rows("Role").Select(r => r.Int("roleId")).ToHashSet();
        var unlocks = ShippedContent.Rows("SurvivorUnlock").Select(r => r.Int("survivorId")).ToHashSet();
        // Each survivor yields four slots that are null when the reference resolves; OfType drops
        // the nulls, leaving one readable line per broken reference.
        var faults = Survivors.SelectMany(s => new[]
            {
                groups.Contains(s.Int("group1")) ? null : $"{s.Int("survivorId")}: group1",
                groups.Contains(s.Int("group2")) ? null : $"{s.Int("survivorId")}: group2",
                roles.Contains(s.Int("role")) ? null : $"{s.Int("survivorId")}: role",
                unlocks.Contains(s.Int("survivorId")) ? null : $"{s.Int("survivorId")}: unlock row",
            })
            .OfType<string>()
            .ToList();
        Assert.Empty(faults);
    }

    [Fact]
    public void Exploration_unlocks_name_existing_stages_and_survivors()
    {
        // Stage and difficulty are widened to double because the unlock parameters are read as
        // floats and tuples compare by type and value. An unlock with param_1 = 1 and param_2 = 1
        // needs stage 1 at difficulty 1. Other unlock types have just their survivor id checked.
        var stages = ShippedContent.Rows("QuestStage").Select(q => ((double)q.Int("stageId"), (double)q.Int("difficulty"))).ToHashSet();
        var survivors = Survivors.Select(s => s.Int("survivorId")).ToHashSet();
        var faults = ShippedContent.Rows("SurvivorUnlock")
            .Where(u => !survivors.Contains(u.Int("survivorId"))
                || (u.Int("unlockType") == 1 && !stages.Contains((u.Float("param_1"), u.Float("param_2")))))
            .ToList();
        Assert.Empty(faults);
    }

    /// <summary>The first ranged tutorial runs when survivor 3 is in the formation, so 3 must be a gunner that joins early.</summary>
    [Fact]
    public void Survivor_three_is_an_early_gunner()
    {
        // Single makes a duplicate row fail as well as a missing one.
        var stat = ShippedContent.Rows("SurvivorStat").Single(r => r.Int("survivorId") == 3 && r.Int("level") == 1);
        Assert.Equal(1, stat.Int("attackType1"));
        Assert.True(stat.Int("cost") <= 30, "the ranged tutorial sets energy to 30");
        var unlock = ShippedContent.Rows("SurvivorUnlock").Single(u => u.Int("survivorId") == 3);
        Assert.Equal(1, unlock.Int("unlockType"));
        // For unlock type 1 the first parameter is a stage id, so 0 ties the survivor to stage 0.
        Assert.Equal(0, unlock.Float("param_1"));
    }

    /// <summary>The extra-survivor side effect deploys survivor 5 at its scaled level.</summary>
    [Fact]
    public void Extra_survivor_has_stats_at_every_loadout_level()
    {
        var result = ShippedContent.Rows("LoadoutResult").Single(r => r.Int("resultId") == 3);
        // Max, not Sum as for survivor ranks: the highest single limit is taken as the top loadout
        // level.
        var top = ShippedContent.Rows("LoadoutAscend").Max(r => r.Int("levelLimit"));
        var levels = ShippedContent.Rows("SurvivorStat").Where(r => r.Int("survivorId") == 5).Select(r => r.Int("level")).ToHashSet();
        // The scaled value is narrowed to float and then truncated, and both steps matter: a start
        // of 1 with an increment of 0.5 gives 2.5 at level 4, so survivor level 2, while a double
        // just under 3 can round up to 3 as a float. Neighbouring loadout levels may give the same
        // survivor level, so Distinct trims the report.
        var missing = Enumerable.Range(1, top)
            .Select(l => (int)(float)(result.Float("param_1") + result.Float("increment_1") * (l - 1)))
            .Where(l => !levels.Contains(l))
            .Distinct()
            .ToList();
        Assert.Empty(missing);
    }

    private static JObject Survivor(int id) => Survivors.Single(s => s.Int("survivorId") == id);

    /// <summary>
    /// Sorted by rank so that callers can compare the sequence directly.
    /// </summary>
    private static List<JObject> RankRows(int survivorId) =>
        ShippedContent.Rows("SurvivorRankUp").Where(r => r.Int("survivorId") == survivorId).OrderBy(r => r.Int("rank")).ToList();
}
