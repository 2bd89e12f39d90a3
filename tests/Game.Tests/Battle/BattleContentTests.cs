/*
 * Cross-checks the ids that the shipped tables use to point at each other, so that a dangling
 * reference shows up here and not in the middle of a battle. Each test gathers a line of text per
 * broken row and expects none, which makes a failure name the rows to mend.
 */
using LastBasement.Game.Core.Data.Tables;

namespace LastBasement.Game.Tests.Battle;

/// <summary>What the battle needs of the shipped tables.</summary>
public sealed class BattleContentTests
{
    public BattleContentTests() => ShippedTables.EnsureLoaded();

    [Fact]
    public void Every_spawned_enemy_has_its_rows_at_its_level()
    {
        // Enemy and level must match in the same stat row: a spawner asking for level 3 is
        // reported if that enemy has stats for levels 1 and 2 only.
        var missing = SpawnerMaster.Instance.Rows
            .Where(r => EnemyMaster.Instance.Rows.All(e => e.enemyId != r.enemyId)
                || EnemyStatMaster.Instance.Rows.All(s => s.enemyId != r.enemyId || s.level != r.level))
            .Select(r => $"spawner {r.spawnerId}: enemy {r.enemyId} level {r.level}")
            .Distinct()
            .ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_stage_names_existing_bases_and_a_wave_list()
    {
        var basements = BasementMaster.Instance.Rows.Select(b => b.id).ToHashSet();
        var spawners = SpawnerMaster.Instance.Rows.Select(s => s.spawnerId).ToHashSet();
        // One bad reference of the three is enough to report the stage.
        var broken = BattleStageMaster.Instance.Rows
            .Where(r => !basements.Contains(r.playerBasementId) || !basements.Contains(r.enemyBasementId) || !spawners.Contains(r.spawnerId))
            .Select(r => $"stage {r.stageId} difficulty {r.difficulty}")
            .ToList();
        Assert.Empty(broken);
    }

    [Fact]
    public void Every_survivor_turns_into_a_zombie_that_has_stats_at_each_survivor_level()
    {
        // Goes through stat rows, not survivors, so every level is checked. Stat rows without a
        // survivor row are passed over here.
        var missing = SurvivorStatMaster.Instance.Rows
            .Select(stat => (stat, survivor: SurvivorMaster.Instance.Rows.FirstOrDefault(s => s.survivorId == stat.survivorId)))
            .Where(p => p.survivor is not null && EnemyStatMaster.Instance.Rows.All(e => e.enemyId != p.survivor.infectedZombieId || e.level != p.stat.level))
            .Select(p => $"survivor {p.stat.survivorId} level {p.stat.level} → zombie {p.survivor!.infectedZombieId}")
            .ToList();
        Assert.Empty(missing);
    }
}
