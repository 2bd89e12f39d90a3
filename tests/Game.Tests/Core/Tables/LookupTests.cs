/*
 * Pins down how the table classes answer lookups: what they return, in which order, and whether a
 * miss is logged. The first two theories call lookups for ids that are not there and separate
 * those that log one error from those that stay silent. The remaining tests write small tables
 * through the fixture, reload, and check the ids that come back. Rows must be written before
 * LoadTables, since the lookups answer from the loaded rows. The log is captured after loading, so
 * that load messages do not mix with lookup messages.
 */
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Data.Tables;

namespace LastBasement.Game.Tests.Core.Tables;

public sealed class LookupTests : IDisposable
{
    private readonly GameDataFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Pairs the exact error text with the lookup that must produce it. The lookups are delegates,
    /// so they run inside the test after the tables are loaded, not while the data is being built.
    /// Several tables share a text: the final spawner logs the spawner's, and the rank and enemy
    /// skill tables log the skill unit's. Some texts leave out an argument, as with upgrade 7,
    /// where the 12 is not named. The GetAllBySkillId cases end in FirstOrDefault, which turns an
    /// empty result into the null the test expects.
    /// </summary>
    public static TheoryData<string, Func<object?>> Misses() => new()
    {
        { "Battle stage data with ID 4 not found!", () => BattleStageMaster.Instance.GetById(4) },
        { "Spawner data with SpawnerId 4 not found!", () => SpawnerMaster.Instance.GetBySpawnerId(4) },
        { "Spawner data with SpawnerId 5 not found!", () => FinalSpawnerMaster.Instance.GetBySpawnerId(5) },
        { "Basement data with ID 4 not found!", () => BasementMaster.Instance.GetById(4) },
        { "Enemy data with EnemyId 4 not found!", () => EnemyMaster.Instance.GetByEnemyId(4) },
        { "EnemyStat data with EnemyId 4 and Level 2 not found!", () => EnemyStatMaster.Instance.GetByEnemyId(4, 2) },
        { "SkillUnit data with SkillId 5 and Level 2 not found!", () => SkillUnitMaster.Instance.GetBySkillId(5, 2) },
        { "SkillUnit data with SkillId 5 and Level 2 not found!", () => SkillRankMaster.Instance.GetBySkillId(5, 2) },
        { "SkillUnit data with SkillId 5 and Level 2 not found!", () => EnemySkillUnitMaster.Instance.GetBySkillId(5, 2) },
        { "SkillName data with id 4 not found!", () => SkillNameMaster.Instance.GetBySkillId(4) },
        { "Survivor data with SurvivorId 4 not found!", () => SurvivorMaster.Instance.GetBySurvivorId(4) },
        { "SurvivorStat data with SurvivorId 4 and Level 2 not found!", () => SurvivorStatMaster.Instance.GetBySurvivorId(4, 2) },
        { "SurvivorUpgrade data with UpgradeId 7 not found!", () => SurvivorUpgradeMaster.Instance.GetByUpgradeId(7, 12) },
        { "SurvivorRankUp data with SurvivorId 4 not found!", () => SurvivorRankUpMaster.Instance.GetBySurvivorId(4, 2) },
        { "SurvivorUnlock data with SurvivorUnlockId 4 not found!", () => SurvivorUnlockMaster.Instance.GetBySurvivorId(4) },
        { "EvolveCost data with SurvivorId 4 and Stage 2 not found!", () => EvolveCostMaster.Instance.GetBySurvivorId(4, 2) },
        { "EvolveStat data with SurvivorId 4 and Stage 2 not found!", () => EvolveStatMaster.Instance.GetBySurvivorId(4, 2) },
        { "Group data with ID 4 not found!", () => GroupMaster.Instance.GetById(4) },
        { "Group data with GroupID 4 not found!", () => GroupMaster.Instance.GetDefaultByGroupId(4) },
        { "Role data with ID 4 not found!", () => RoleMaster.Instance.GetById(4) },
        { "Role data with RoleID 4 not found!", () => RoleMaster.Instance.GetByRoleId(4) },
        { "Loadout data with LoadoutId 4 not found!", () => LoadoutMaster.Instance.GetByLoadoutId(4) },
        { "LoadoutMechanic data with MechanicId 4 not found!", () => LoadoutMechanicMaster.Instance.GetByMechanicId(4) },
        { "LoadoutResult data with ResultId 4 not found!", () => LoadoutResultMaster.Instance.GetByResultId(4) },
        { "LoadoutUpgrade data with UpgradeId 4 not found!", () => LoadoutUpgradeMaster.Instance.GetByUpgradeId(4) },
        { "LoadoutUpgrade data with UpgradeId 4 not found!", () => LoadoutUpgradeMaster.Instance.GetByUpgradeId(4, 2) },
        { "LoadoutAscend data with LoadoutId 4 not found!", () => LoadoutAscendMaster.Instance.GetByLoadoutId(4) },
        { "LoadoutAscend data with LoadoutId 4 not found!", () => LoadoutAscendMaster.Instance.GetByLoadoutId(4, 2) },
        { "QuestStage data with ID 4 not found!", () => QuestStageMaster.Instance.GetById(4) },
        { "QuestStage data with StageId 4 and Difficulty 2 not found!", () => QuestStageMaster.Instance.GetByStageId(4, 2) },
        { "FeatureIntro data with ID 4 not found!", () => FeatureIntroMaster.Instance.GetById(4) },
        { "FeatureIntro data with StageId 4 and Difficulty 2 not found!", () => FeatureIntroMaster.Instance.GetByStageId(4, 2) },
        { "Tutorial data with TutorialId 4 not found!", () => TutorialMaster.Instance.GetByTutorialId(4) },
        { "Item data with ID 4 not found!", () => ItemMaster.Instance.GetById(4) },
        { "Shop data with shopId 4 not found!", () => ShopMaster.Instance.GetByShopId(4) },
        { "ShopProduct data with ID 4 not found!", () => ShopProductMaster.Instance.GetById(4) },
        { "ShopProduct data with packageID 4 not found!", () => ShopProductMaster.Instance.GetByPackageId(4) },
        { "Package data with packageId 4 not found!", () => PackageMaster.Instance.GetDefaultByPackageId(4) },
        { "Subscription data with subscriptionId 4 not found!", () => SubscriptionMaster.Instance.GetDefaultBySubscriptionId(4) },
        { "Ads data with ID 4 not found!", () => AdsMaster.Instance.GetById(4) },
        { "BonusStatus data with BonusId 4 not found!", () => BonusStatusMaster.Instance.GetByBonusId(4) },
        { "Gacha data with GachaId 4 not found!", () => GachaMaster.Instance.GetById(4) },
        { "GachaItem data with GachaId 4 not found!", () => GachaItemMaster.Instance.GetByGachaId(4) },
        { "SkillMaster data with SurvivorId 4 and 2 not found!", () => SkillMaster.Instance.GetByParam(4, 2) },
        { "SkillUnit data with SkillId 5 and Level 2 not found!", () => SkillUnitMaster.Instance.GetAllBySkillId(5, 2).FirstOrDefault() },
        { "SkillUnit data with SkillId 5 and Level 2 not found!", () => SkillRankMaster.Instance.GetAllBySkillId(5, 2).FirstOrDefault() },
        { "SkillUnit data with SkillId 5 and Level 2 not found!", () => EnemySkillUnitMaster.Instance.GetAllBySkillId(5, 2).FirstOrDefault() },
    };

    /// <summary>
    /// Equality with a one-element array means the miss must log its text exactly once and no other
    /// error beside it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Misses))]
    public void A_miss_logs_its_text_and_returns_nothing(string text, Func<object?> lookup)
    {
        // Loading comes before the capture because it can log errors of its own, which would break
        // the exact comparison below.
        DataManager.Instance!.LoadAllMasterData();
        using var log = Log.Capture();
        Assert.Null(lookup());
        Assert.Equal(new[] { text }, log.Errors);
    }

    /// <summary>
    /// Reduces different result types to one number, so a single assertion covers them: a missing
    /// row counts as 0, and an array or list gives its length. Overloads can differ here:
    /// QuestStageMaster.GetByStageId with a stage alone is silent, while the one that also takes a
    /// difficulty logs an error.
    /// </summary>
    public static TheoryData<Func<int>> SilentMisses() => new()
    {
        () => BattleStageMaster.Instance.GetByStageId(4, 2) is null ? 0 : 1,
        () => ShopMaster.Instance.GetByCategory(4, 2) is null ? 0 : 1,
        () => SurvivorUnlockMaster.Instance.GetByParam(1, 3, 2).Length,
        () => SurvivorRankUpMaster.Instance.GetBySurvivorId(4).Length,
        () => GroupMaster.Instance.GetByGroupId(4).Length,
        () => SpawnerMaster.Instance.GetSpawnDataBySpawnerId(4).Count,
        () => QuestStageMaster.Instance.GetByStageId(4).Length,
        () => SubscriptionMaster.Instance.GetBySubscriptionId(4).Length,
        () => DailySupportMaster.Instance.GetRewardsByStage(4).Length,
        () => NewCommanderMaster.Instance.GetRewardsByDay(4).Length,
        () => AdsMaster.Instance.GetAllByGroupId(4).Count,
    };

    [Theory]
    [MemberData(nameof(SilentMisses))]
    public void Silent_and_many_row_lookups_log_nothing(Func<int> lookup)
    {
        DataManager.Instance!.LoadAllMasterData();
        using var log = Log.Capture();
        // The lookup must run before the log is checked. A null collection would throw inside the
        // delegate, so the many-row lookups have to return an empty one.
        Assert.Equal(0, lookup());
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void One_row_lookups_take_the_first_match_and_many_row_lookups_keep_file_order()
    {
        // Group ids appear in the order 2, 1, 2, 3, 1 and shop categories in the order 2, 2, 1, 3,
        // so sorting by key would give a different result from keeping file order.
        _f.WriteTable("Group", """[{"id":1,"groupId":2},{"id":2,"groupId":1},{"id":3,"groupId":2},{"id":4,"groupId":3},{"id":5,"groupId":1}]""");
        _f.WriteTable("Shop", """[{"id":1,"categoryId":2},{"id":2,"categoryId":2},{"id":3,"categoryId":1},{"id":4,"categoryId":3}]""");
        _f.LoadTables();
        // The first row of each group, in order of first appearance: group 2 at id 1, group 1 at
        // id 2, group 3 at id 4.
        Assert.Equal(new[] { 1, 2, 4 }, GroupMaster.Instance.GetDefaultUniqueGroup().Select(g => g.id));
        Assert.Equal(1, GroupMaster.Instance.GetDefaultByGroupId(2)!.id);
        Assert.Equal(new[] { 1, 3 }, GroupMaster.Instance.GetByGroupId(2).Select(g => g.id));
        // Category 2 is first met at id 1, category 1 at id 3 and category 3 at id 4; id 2 repeats
        // category 2 and is dropped.
        Assert.Equal(new[] { 1, 3, 4 }, ShopMaster.Instance.GetUniqueMainCategory().Select(s => s.id));
    }

    [Fact]
    public void Unlock_parameters_compare_as_exact_floats()
    {
        // The rows differ just in param_1. A float can tell 3.0001 from 3, so survivor 2 must not
        // match, while 3 and 3.0 read as the same value.
        _f.WriteTable("SurvivorUnlock", """
            [{"survivorId":1,"unlockType":1,"param_1":3,"param_2":2},{"survivorId":2,"unlockType":1,"param_1":3.0001,"param_2":2},
             {"survivorId":3,"unlockType":1,"param_1":3.0,"param_2":2.0}]
            """);
        _f.LoadTables();
        Assert.Equal(new[] { 1, 3 }, SurvivorUnlockMaster.Instance.GetByParam(1, 3, 2).Select(r => r.survivorId));
    }

    [Fact]
    public void A_wave_list_splits_into_prespawn_and_timed_rows()
    {
        // Covers the boundaries of time: -1, 0, a positive fraction, and -3 as a negative other
        // than -1. Spawner 2 has a row of its own to show that the lists are filtered by spawner.
        _f.WriteTable("Spawner", """
            [{"spawnerId":1,"enemyId":10,"time":-1},{"spawnerId":1,"enemyId":11,"time":0,"isClear":true},{"spawnerId":2,"enemyId":99,"time":0},
             {"spawnerId":1,"enemyId":12,"time":2.5},{"spawnerId":1,"enemyId":13,"time":-3}]
            """);
        _f.LoadTables();
        var spawner = SpawnerMaster.Instance;
        // Enemy 13 has time -3 and is absent here, so a negative time alone does not make a row a
        // prespawn.
        Assert.Equal(new[] { 10 }, spawner.GetPrespawnSpawnerMasterList(1).Select(r => r.enemyId));
        // Time 0 counts as timed. Enemy 13 is missing from this list as well, and turns up just in
        // the unfiltered one below.
        Assert.Equal(new[] { 11, 12 }, spawner.GetSpawnerMasterList(1).Select(r => r.enemyId));
        Assert.Equal(new[] { 11 }, spawner.GetIsClearSpawnerMasterList(1).Select(r => r.enemyId));
        Assert.Equal(new[] { 10, 11, 12, 13 }, spawner.GetSpawnDataBySpawnerId(1).Select(r => r.enemyId));
        // Two calls give two list objects, so adding to or removing from one result leaves the
        // next one intact.
        Assert.NotSame(spawner.GetSpawnerMasterList(1), spawner.GetSpawnerMasterList(1));
    }

    [Fact]
    public void Chapter_length_counts_the_normal_stages_of_the_chapter()
    {
        // Stages 0 to 9 of chapter 0 each get difficulties 1 and 2, with ids from 1 (0 * 2 + 1) to
        // 20 (9 * 2 + 2). Stage 10 is alone in chapter 1.
        var rows = Enumerable.Range(0, 10).SelectMany(s => new[] { 1, 2 }.Select(d => new { id = s * 2 + d, stageId = s, chapterId = 0, difficulty = d }))
            .Append(new { id = 99, stageId = 10, chapterId = 1, difficulty = 1 });
        _f.WriteTable("QuestStage", rows);
        _f.LoadTables();
        // Stage 4 leads to chapter 0, which has 20 rows but 10 of difficulty 1, and those are what
        // is counted.
        Assert.Equal(10, QuestStageMaster.Instance.GetChapterLengthByStageId(4));
        Assert.Equal(1, QuestStageMaster.Instance.GetChapterLengthByStageId(10));
        using var log = Log.Capture();
        // An unknown stage gives 0 instead of throwing. The logged text names difficulty 1,
        // although the caller passes just a stage.
        Assert.Equal(0, QuestStageMaster.Instance.GetChapterLengthByStageId(11));
        Assert.Equal(new[] { "QuestStage data with StageId 11 and Difficulty 1 not found!" }, log.Errors);
    }

    [Fact]
    public void Value_row_lookups_hand_out_copies()
    {
        // Row 2 belongs to another stage and has no rewardAmount, so the lookup for stage 2 must
        // skip over it and return rows 1 and 3.
        _f.WriteTable("DailySupport", """[{"id":1,"stage":2,"rewardAmount":5},{"id":2,"stage":1},{"id":3,"stage":2,"rewardAmount":6}]""");
        _f.LoadTables();
        var rewards = DailySupportMaster.Instance.GetRewardsByStage(2);
        Assert.Equal(new[] { 1, 3 }, rewards.Select(r => r.id));
        // Replaces the element in the returned array. The second lookup must still read 5; a
        // shared array would give 500.
        rewards[0] = rewards[0] with { rewardAmount = 500 };
        Assert.Equal(5, DailySupportMaster.Instance.GetRewardsByStage(2)[0].rewardAmount);
    }
}
