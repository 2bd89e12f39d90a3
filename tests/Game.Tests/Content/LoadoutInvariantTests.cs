using Newtonsoft.Json.Linq;

namespace LastBasement.Game.Tests.Content;

public sealed class LoadoutInvariantTests
{
    private static readonly IReadOnlyList<JObject> Loadouts = ShippedContent.Rows("Loadout");

    public static TheoryData<int> LoadoutIds() => new(ShippedContent.Rows("Loadout").Select(r => r.Int("loadoutId")));

    /// <summary>Loadout id i runs the battle's mechanic i and picks side effect i, so ids are 0-5.</summary>
    [Fact]
    public void Loadouts_are_the_six_battle_slots() =>
        Assert.Equal(Enumerable.Range(0, 6), Loadouts.Select(l => l.Int("loadoutId")).Order());

    [Theory]
    [MemberData(nameof(LoadoutIds))]
    public void Mechanic_result_and_ascend_rows_resolve(int loadoutId)
    {
        var loadout = Loadouts.Single(l => l.Int("loadoutId") == loadoutId);
        Assert.Contains(ShippedContent.Rows("LoadoutMechanic"), m => m.Int("mechanicId") == loadout.Int("mechanicId"));
        Assert.Contains(ShippedContent.Rows("LoadoutResult"), r => r.Int("resultId") == loadout.Int("resultId"));
        var stages = ShippedContent.Rows("LoadoutAscend").Where(a => a.Int("loadoutId") == loadoutId).Select(a => a.Int("stage")).Order();
        Assert.Equal([1, 2, 3, 4, 5], stages);
    }

    /// <summary>A level-up charges the row of the current level, offered below the ascend stage's cap.</summary>
    [Theory]
    [MemberData(nameof(LoadoutIds))]
    public void Level_up_rows_cover_every_level_below_the_top_cap(int loadoutId)
    {
        var upgradeId = Loadouts.Single(l => l.Int("loadoutId") == loadoutId).Int("upgradeId");
        var top = ShippedContent.Rows("LoadoutAscend").Where(a => a.Int("loadoutId") == loadoutId).Max(a => a.Int("levelLimit"));
        var levels = ShippedContent.Rows("LoadoutUpgrade").Where(u => u.Int("upgradeId") == upgradeId).Select(u => u.Int("level")).ToHashSet();
        var missing = Enumerable.Range(1, top - 1).Where(l => !levels.Contains(l)).ToList();
        Assert.Empty(missing);
    }

    /// <summary>The player's basement scales mechanic and result row 5 for its free school bus.</summary>
    [Fact]
    public void School_bus_rows_exist()
    {
        Assert.Contains(ShippedContent.Rows("LoadoutMechanic"), m => m.Int("mechanicId") == 5);
        Assert.Contains(ShippedContent.Rows("LoadoutResult"), r => r.Int("resultId") == 5);
    }

    /// <summary>The overload salvo has positions for at most ten side effects.</summary>
    [Fact]
    public void Overload_salvo_stays_within_its_positions()
    {
        var overload = ShippedContent.Rows("LoadoutMechanic").Single(m => m.Int("mechanicId") == 4);
        var top = ShippedContent.Rows("LoadoutAscend").Max(a => a.Int("levelLimit"));
        for (var level = 1; level <= top; level++)
        {
            var share = (float)(overload.Float("param_1") + overload.Float("increment_1") * (level - 1));
            var each = (float)(overload.Float("param_2") + overload.Float("increment_2") * (level - 1));
            Assert.InRange((int)(share / each), 1, 10);
        }
    }

    private static readonly int TopLevel = ShippedContent.Rows("LoadoutAscend").Max(a => a.Int("levelLimit"));

    private static double Scaled(JObject row, int k, int level) => row.Float($"param_{k}") + row.Float($"increment_{k}") * (level - 1);

    private static JObject Mechanic(int id) => ShippedContent.Rows("LoadoutMechanic").Single(m => m.Int("mechanicId") == id);

    private static JObject Result(int id) => ShippedContent.Rows("LoadoutResult").Single(m => m.Int("resultId") == id);

    /// <summary>The battle runs loadout i through its mechanic i: the names and the rows' numbers have to fit that order.</summary>
    [Theory]
    [InlineData(0, "Zombard")]
    [InlineData(1, "Dead End")]
    [InlineData(4, "Overload")]
    [InlineData(5, "School Bus")]
    public void Each_loadout_runs_the_mechanic_of_its_own_id(int loadoutId, string name)
    {
        Assert.Equal(loadoutId, Loadouts.Single(l => l.Int("loadoutId") == loadoutId).Int("mechanicId"));
        Assert.Contains(name, (string?)ShippedContent.Languages["English"][$"loadout_name_{loadoutId}"], StringComparison.Ordinal);
    }

    [Fact]
    public void The_mechanic_rows_hold_numbers_of_the_kind_each_mechanic_reads()
    {
        Assert.InRange(Mechanic(1).Float("param_1"), 1, 60);
        Assert.InRange(Mechanic(3).Float("param_1"), 1, 60);
        Assert.InRange(Mechanic(3).Float("param_2"), 0.0001, 1);
        Assert.True(Mechanic(3).Float("param_3") > 0);
        Assert.InRange(Mechanic(4).Float("param_1"), 0.0001, 1);
        Assert.InRange(Mechanic(4).Float("param_2"), 0.0001, 1);
        Assert.True(Mechanic(5).Float("param_1") > 0 && Mechanic(5).Float("param_2") >= 1);
    }

    /// <summary>The extra survivor comes at the sub loadout's level: survivor 5 has stats at every level it can reach.</summary>
    [Fact]
    public void The_created_survivor_has_a_stat_row_at_every_level_a_loadout_reaches()
    {
        var levels = ShippedContent.Rows("SurvivorStat").Where(r => r.Int("survivorId") == 5).Select(r => r.Int("level")).ToHashSet();
        var missing = Enumerable.Range(1, TopLevel).Select(l => (int)Scaled(Result(3), 1, l)).Where(l => !levels.Contains(l)).Distinct().ToList();
        Assert.Empty(missing);
    }

    /// <summary>The energy and gold side effects give whole amounts; none may round down to nothing.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void A_result_counted_in_whole_units_gives_at_least_one_at_every_level(int resultId) =>
        Assert.All(Enumerable.Range(1, TopLevel), l => Assert.True((int)Scaled(Result(resultId), 1, l) >= 1, $"level {l}"));
}
