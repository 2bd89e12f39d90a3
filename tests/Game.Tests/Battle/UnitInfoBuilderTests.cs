/*
 * Checks how master data rows and save records become UnitInfo records for survivors, zombies and
 * basements, and how those records are copied. The builders are called directly on shared test
 * rows, which a test varies through a "with" copy. Zombie times contain a random part, so they are
 * checked by range and once against a second generator with the same seed. The copy tests fix
 * which parts are taken over and which references stay shared.
 */
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Data.Save.Records;

namespace LastBasement.Game.Tests.Battle;

public sealed class UnitInfoBuilderTests : BattleTest
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 4)]
    public void Survivor_rank_comes_from_the_save_record_or_is_1(bool hasRecord, int expected)
    {
        // Without a record the builder has no rank to read and falls back to 1; with one, its rank
        // of 4 must come through.
        var record = hasRecord ? new UserSurvivorData { survivorId = 1, rank = 4 } : null;
        var info = Utils.GetSurvivorInfoFromMasterData(TestRows.Survivor, TestRows.SurvivorStat, record);
        Assert.Equal(expected, info.masterInfo.rank);
    }

    [Fact]
    public void Survivor_record_maps_the_rows()
    {
        var info = Utils.GetSurvivorInfoFromMasterData(TestRows.Survivor, TestRows.SurvivorStat, null);
        Assert.Equal((1, "Rex", "Survivor", 2, 101, 3), (info.unitId, info.masterInfo.unitName, info.masterInfo.unitTag,
            info.masterInfo.level, info.masterInfo.infectedZombieId, info.masterInfo.modelId));
        Assert.Equal(new[] { "Zombie", "ZombieBasement" }, info.battleTargetInfo.targets);
        Assert.Equal((100f, 15f, 20, 3, 5f, 0), (info.entityInfo.health, info.entityInfo.moveSpeed, info.entityInfo.energyCost,
            info.entityInfo.insanityDrop, info.entityInfo.prepareTime, info.entityInfo.insanityCost));
        // Neighbouring fields hold different numbers, such as 20 for range and 10 for melee
        // damage, so a swapped mapping shows up.
        Assert.Equal((20f, 10f, 1f, 0.2f, 1.5f, 0f), (info.battleInfo.rangeDamage, info.battleInfo.meleeDamage,
            info.battleInfo.meleePenetration, info.battleInfo.rangePenetration, info.battleInfo.critDamage, info.battleInfo.reloadSpeed));
        Assert.Equal((0.2f, 0.1f, 0.4f, 0.5f, 0.9f), (info.resistanceEffectInfo.rangeResistance, info.resistanceEffectInfo.meleeResistance,
            info.resistanceEffectInfo.burnResistance, info.resistanceEffectInfo.poisonResistance, info.resistanceEffectInfo.paralyzeResistance));
        Assert.Equal((11, 12, 0), (info.skillInfo.passiveSkillId, info.skillInfo.rankSkillId, info.skillInfo.evolveSkillId));
    }

    /// <summary>
    /// The jitter is plus or minus 0.5, so 5 may become 4.5 to 5.5. In the first row the walk time
    /// 3 is shorter than the pause 4 and comes out as exactly 0. In the second, 0.3 could fall to
    /// -0.2, but the result stops at 0. A time of 0 gets no jitter.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f, 0f, 0f, 3.5f, 4.5f)]
    [InlineData(0.3f, 0f, 0f, 0.8f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(5f, 2f, 4.5f, 5.5f, 1.5f, 2.5f)]
    public void Zombie_times_are_jittered_within_half_a_second(float moveTime, float delayMoveTime,
        float moveMin, float moveMax, float delayMin, float delayMax)
    {
        var stat = TestRows.EnemyStat with { moveTime = moveTime, delayMoveTime = delayMoveTime };
        // One draw could land in range by luck, so the bounds are tried on 50.
        for (var i = 0; i < 50; i++)
        {
            var info = Utils.BuildZombie(TestRows.Enemy, stat, 1);
            Assert.InRange(info.entityInfo.moveTime, moveMin, moveMax);
            Assert.InRange(info.entityInfo.delayMoveTime, delayMin, delayMax);
        }
    }

    [Fact]
    public void Zombie_draws_walk_time_first_and_skips_zeroed_times()
    {
        var stat = TestRows.EnemyStat with { moveTime = 3f, delayMoveTime = 4f };
        var twin = new Random(Seed);
        // The twin's first number must be the one used for the pause: the walk time is zeroed here
        // and may not use up a draw. A draw of 0.75 gives an offset of about 0.25 and a pause of
        // 4.25. An extra draw anywhere before this one in the builder would break the match.
        var expectedDelay = 4f + (float)(-0.5 + Math.Min(1.0, twin.NextDouble() * (1.0 + 1e-7)));
        var info = Utils.BuildZombie(TestRows.Enemy, stat, 1);
        Assert.Equal(expectedDelay, info.entityInfo.delayMoveTime, 4);
    }

    [Fact]
    public void Zombie_record_never_crits_and_targets_the_survivor_side()
    {
        // The row has a critical chance of 0.5, yet the record's critDamage must stay 0. The last
        // argument, 3, becomes the level.
        var info = Utils.BuildZombie(TestRows.Enemy, TestRows.EnemyStat with { criticalChance = 0.5f }, 3);
        Assert.Equal((0f, 3, "Zombie", 7, 50), (info.battleInfo.critDamage, info.masterInfo.level, info.masterInfo.unitTag,
            info.skillInfo.passiveSkillId, info.masterInfo.modelId));
        Assert.Equal(new[] { "Survivor", "SurvivorBasement" }, info.battleTargetInfo.targets);
    }

    /// <summary>
    /// Level 3 lies two levels above one and adds 500 to the base of 1000. Level 0 gives the same
    /// health as level 1, so nothing is subtracted below one. The level only scales the health:
    /// masterInfo.level stays 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1000f)]
    [InlineData(1, 1000f)]
    [InlineData(3, 1500f)]
    public void Basement_health_grows_per_level_above_one(int level, float expected)
    {
        var info = Utils.BuildBasement(TestRows.Basement, level, "ZombieBasement");
        Assert.Equal(expected, info.entityInfo.health);
        Assert.Equal(("ZombieBasement", 9, null, 0), (info.masterInfo.unitTag, info.masterInfo.modelId, info.masterInfo.unitName, info.masterInfo.level));
        Assert.Null(info.battleTargetInfo.targets);
        Assert.Equal(0.4f, info.resistanceEffectInfo.burnResistance);
    }

    [Fact]
    public void Copies_share_the_targets_list_until_one_is_replaced()
    {
        var first = Utils.GetSurvivorInfoFromMasterData(TestRows.Survivor, TestRows.SurvivorStat, null);
        var copy = new UnitInfo(first);
        copy.battleInfo.attackRange = 9f;
        // The copy has its own battleInfo but points to the same list object. Code that changes
        // the targets of one unit must therefore assign a new list, as below; adding to the shared
        // list would change both records.
        Assert.Same(first.battleTargetInfo.targets, copy.battleTargetInfo.targets);
        Assert.Equal(4f, first.battleInfo.attackRange);
        copy.battleTargetInfo.targets = ["Survivor"];
        Assert.Equal(new[] { "Zombie", "ZombieBasement" }, first.battleTargetInfo.targets);
    }

    [Fact]
    public void Stat_and_battle_copies_take_only_their_parts()
    {
        var survivor = Utils.GetSurvivorInfoFromMasterData(TestRows.Survivor, TestRows.SurvivorStat, null);
        var zombie = Utils.BuildZombie(TestRows.Enemy, TestRows.EnemyStat, 1);
        var stats = new UnitInfo(survivor);
        // Health and battle values come from the zombie, while id, name and targets remain the
        // survivor's.
        stats.SetStatUnitInfo(zombie);
        Assert.Equal((1, "Rex", 60f, 8f), (stats.unitId, stats.masterInfo.unitName, stats.entityInfo.health, stats.battleInfo.meleeDamage));
        Assert.Equal(new[] { "Zombie", "ZombieBasement" }, stats.battleTargetInfo.targets);
        var projectile = new UnitInfo();
        // Takes the battle values and the target list, by reference, and leaves entityInfo at its
        // defaults, hence the health of 0.
        projectile.SetBattleInfo(zombie);
        Assert.Same(zombie.battleTargetInfo.targets, projectile.battleTargetInfo.targets);
        Assert.Equal((8f, 0f), (projectile.battleInfo.meleeDamage, projectile.entityInfo.health));
    }
}
