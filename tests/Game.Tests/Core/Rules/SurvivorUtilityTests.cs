/*
 * Checks the survivor rules: levelling, ranking up, evolving, overall level, stat bonuses, labels
 * and formation membership. Each test starts from a fresh campaign save, puts survivor 0 at a
 * chosen rank and level, sets the purse with Hold and calls SurvivorUtility. Results show in the
 * user data, the captured log and the recorded analytics events. Rank and level together pick the
 * cost row, so most cases name both.
 */
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Save.Records;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Tests.Core.Rules;

public sealed class SurvivorUtilityTests : IDisposable
{
    private readonly GameDataFixture _f = new GameDataFixture().WithCampaign();
    private readonly RecordingAnalytics _analytics = new();

    public SurvivorUtilityTests()
    {
        _f.LoadSaves();
        // Must follow the fixture's construction, which sets this hook to null.
        CoreHooks.Analytics = _analytics;
    }

    public void Dispose() => _f.Dispose();

    private static UserSurvivorData Shaun => UserSurvivor.Instance.GetBySurvivorId(0)!;

    /// <summary>
    /// Sets the amounts outright instead of adding, so a level-up paid with the exact price must
    /// leave zero.
    /// </summary>
    private static void Hold(int gold, int experience)
    {
        UserItem.Instance.GetByItemId(Constant.GoldId)!.amount = gold;
        UserItem.Instance.GetByItemId(Constant.ExpId)!.amount = experience;
    }

    /// <summary>
    /// Row n costs 10n gold and 5n experience. Rank 3 level 4 uses row 18, so 180 and 90 suffice,
    /// while 179 gold is refused and neither amount is touched.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 10, 0, false)]
    [InlineData(1, 1, 9, 5, false)]
    [InlineData(1, 1, 10, 5, true)]
    [InlineData(2, 1, 100, 50, true)]
    [InlineData(3, 4, 180, 90, true)]
    [InlineData(3, 4, 179, 90, false)]
    public void A_level_up_spends_exactly_the_cost_of_its_row(int rank, int level, int gold, int experience, bool levelsUp)
    {
        Shaun.rank = rank;
        Shaun.level = level;
        Hold(gold, experience);
        using var log = Log.Capture();
        SurvivorUtility.DoLevelUp(0);
        Assert.Equal(levelsUp ? level + 1 : level, Shaun.level);
        Assert.Equal(levelsUp ? (0, 0) : (gold, experience), (UserStatus.Instance.GetGold(), UserStatus.Instance.GetExperience()));
        Assert.Equal(levelsUp ? new[] { "level_up_tap" } : Array.Empty<string>(), _analytics.Events);
        Assert.Equal(!levelsUp, log.Infos.Contains("Not enough material to evolve"));
    }

    /// <summary>
    /// Rank 1 uses rows 1 to 9, because its level 10 is left by ranking up. Rank 2 therefore starts
    /// at row 10, and its level 2 is row 11.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(1, 7, 7)]
    [InlineData(2, 2, 11)]
    [InlineData(3, 4, 18)]
    [InlineData(5, 1, 25)]
    public void The_level_up_cost_is_the_row_the_level_up_charges(int rank, int level, int row)
    {
        Shaun.rank = rank;
        Shaun.level = level;
        var cost = SurvivorUtility.GetLevelUpCost(0)!;
        Assert.Equal(SurvivorUpgradeMaster.Instance.GetByUpgradeId(SurvivorMaster.Instance.GetBySurvivorId(0)!.upgradeId, row), cost);
        // Holding exactly the quoted cost and ending at zero shows that the quote and the charge
        // agree.
        Hold(cost.supply, cost.experience);
        SurvivorUtility.DoLevelUp(0);
        Assert.Equal((level + 1, 0, 0), (Shaun.level, UserStatus.Instance.GetGold(), UserStatus.Instance.GetExperience()));
    }

    [Fact]
    public void At_the_level_cap_nothing_is_read()
    {
        Shaun.level = 100;
        using var log = Log.Capture();
        SurvivorUtility.DoLevelUp(0);
        Assert.Equal(new[] { "Survivor is at max level" }, log.Infos);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_rank_up_takes_its_items_resets_the_level_and_keeps_the_gold()
    {
        Shaun.rank = 2;
        Shaun.level = 7;
        Hold(500, 0);
        // The rank-up takes two of item 100 and one of item 101. With none of the latter it is
        // refused and item 100 is kept, or the second attempt could not succeed.
        UserItem.Instance.GetByItemId(100)!.amount = 2;
        using var log = Log.Capture();
        SurvivorUtility.DoRankUp(0);
        Assert.Equal(new[] { "Not enough material to rank up" }, log.Infos);

        UserItem.Instance.GetByItemId(101)!.amount = 3;
        SurvivorUtility.DoRankUp(0);
        Assert.Equal((3, 1, 500, 0, 2), (Shaun.rank, Shaun.level, UserStatus.Instance.GetGold(), UserItem.Instance.GetByItemId(100)!.amount, UserItem.Instance.GetByItemId(101)!.amount));
        Assert.Equal(new[] { "rank_up_tap" }, _analytics.Events);

        Shaun.rank = 5;
        SurvivorUtility.DoRankUp(0);
        // The capture also spans the successful rank-up, so only its last line is compared.
        Assert.Equal("Survivor rank is maxed", log.Infos.Last());
    }

    [Fact]
    public void Evolving_spends_gold_up_to_its_limit()
    {
        // One step costs 50 gold, which leaves 10 of the 60; step 5 is the limit.
        Hold(60, 0);
        SurvivorUtility.DoEvolve(0);
        Assert.Equal((1, 10), (Shaun.evolveStep, UserStatus.Instance.GetGold()));
        Shaun.evolveStep = 5;
        using var log = Log.Capture();
        SurvivorUtility.DoEvolve(0);
        Assert.Equal(new[] { "Survivor has been fully awakened" }, log.Infos);
    }

    /// <summary>
    /// Rank 1 contributes 10 levels and rank 2 contributes 5, so rank 3 level 4 is 10 + 5 + 4 = 19.
    /// </summary>
    [Theory]
    [InlineData(1, 7, 7)]
    [InlineData(2, 1, 11)]
    [InlineData(3, 4, 19)]
    public void The_overall_level_adds_the_limits_of_the_ranks_below(int rank, int level, int overall)
    {
        Shaun.rank = rank;
        Shaun.level = level;
        Assert.Equal(overall, SurvivorUtility.GetActualLevel(0));
    }

    [Fact]
    public void The_evolve_bonus_grows_with_the_overall_level_on_a_copy()
    {
        _f.WriteTable("EvolveStat", new[] { new { id = 1, survivorId = 0, stage = 0, hp = 2.0, primaryDamage = 0.5, secondaryDamage = 1.0 } });
        // The fixture has already loaded its tables, so the newly written one has to be loaded by
        // hand.
        EvolveStatMaster.Instance.LoadData(Constant.JsonMaster.EvolveStatMaster);
        var row = SurvivorStatMaster.Instance.GetBySurvivorId(0, 20)!;
        var boosted = SurvivorUtility.AddEvolveStatTo(row);
        // Each bonus is the table value times the row's level, 20: 2.0 gives 40 hp, 0.5 gives 10
        // primary and 1.0 gives 20 secondary damage. Ranged is the primary kind here and explosion
        // the secondary, so melee stays as it was.
        Assert.Equal((row.hp + 40, row.rangedDamage + 10, row.explosionDamage + 20, row.meleeDamage), (boosted.hp, boosted.rangedDamage, boosted.explosionDamage, boosted.meleeDamage));
        Assert.Equal(300f, SurvivorStatMaster.Instance.GetBySurvivorId(0, 20)!.hp);

        // With both attack types set to explosion, the two bonuses land on the same stat: 10 + 20
        // = 30.
        var sameKind = row with { attackType1 = 2 };
        Assert.Equal(row.explosionDamage + 30, SurvivorUtility.AddEvolveStatTo(sameKind).explosionDamage);
    }

    [Fact]
    public void Stat_reads_and_labels()
    {
        var row = SurvivorStatMaster.Instance.GetBySurvivorId(0, 1)!;
        Assert.Equal((row.rangedDamage, row.explosionDamage), (SurvivorUtility.GetPrimaryAttackDamage(row), SurvivorUtility.GetSecondaryAttackDamage(row)));
        // The attack type selects the damage column; -1 selects none and yields 0.
        Assert.Equal(0f, SurvivorUtility.GetPrimaryAttackDamage(row with { attackType1 = -1 }));
        Assert.Equal(("Ranged DMG", "", "SSR", "", "stat_explodmg"),
            (SurvivorUtility.AttackTypeToString(1), SurvivorUtility.AttackTypeToString(3), SurvivorUtility.RarityToString(2), SurvivorUtility.RarityToString(-1), SurvivorUtility.AttackTypeToLoc(2)));
    }

    [Fact]
    public void Formation_membership()
    {
        // position5 is slot index 4, the one emptied below.
        UserFormation.Instance.formationData.position5 = 5;
        Assert.True(SurvivorUtility.IsInFormation(5));
        // Asking for -1 answers true because it matches an empty slot, so callers must not take
        // true as proof of a real survivor.
        Assert.True(SurvivorUtility.IsInFormation(-1));
        FormationUtility.RemoveSurvivorAt(4);
        Assert.False(SurvivorUtility.IsInFormation(5));
    }
}
