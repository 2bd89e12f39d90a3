/*
 * Exercises the four table lookups that spawning uses, by id alone or by id and level, against the
 * shipped data. One test measures allocation after a warm-up call and compares each result with a
 * plain front-to-back search, and the other covers ids that have no row.
 */
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Tests.Support;

namespace LastBasement.Game.Tests.Battle;

/// <summary>Every spawn looks its kind's rows up: a found row costs no closure, no boxed id and no enumerator.</summary>
[Collection(AllocationCountCollection.Name)]
public sealed class SpawnLookupAllocationTests
{
    /// <summary>
    /// The tables must be loaded before a test reads Rows or calls a lookup.
    /// </summary>
    public SpawnLookupAllocationTests() => ShippedTables.EnsureLoaded();

    [Fact]
    public void Looking_up_shipped_enemy_and_survivor_rows_again_and_again_allocates_nothing_and_finds_the_first_match()
    {
        // Taking ids from the last row means a front-to-back search has to pass the other rows
        // first.
        var enemy = EnemyStatMaster.Instance.Rows[^1];
        var survivor = SurvivorStatMaster.Instance.Rows[^1];
        // Unmeasured first call, so that one-time work such as JIT compilation stays out of the
        // count.
        Lookups(enemy.enemyId, enemy.level, survivor.survivorId, survivor.level);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            Lookups(enemy.enemyId, enemy.level, survivor.survivorId, survivor.level);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Same compares references, so an equal copy or a later duplicate would fail. The LINQ
        // searches allocate, which is why they run after the counter is read.
        Assert.Same(EnemyMaster.Instance.Rows.First(r => r.enemyId == enemy.enemyId), EnemyMaster.Instance.GetByEnemyId(enemy.enemyId));
        Assert.Same(EnemyStatMaster.Instance.Rows.First(r => r.enemyId == enemy.enemyId && r.level == enemy.level),
            EnemyStatMaster.Instance.GetByEnemyId(enemy.enemyId, enemy.level));
        Assert.Same(SurvivorMaster.Instance.Rows.First(r => r.survivorId == survivor.survivorId), SurvivorMaster.Instance.GetBySurvivorId(survivor.survivorId));
        Assert.Same(SurvivorStatMaster.Instance.Rows.First(r => r.survivorId == survivor.survivorId && r.level == survivor.level),
            SurvivorStatMaster.Instance.GetBySurvivorId(survivor.survivorId, survivor.level));
    }

    [Fact]
    public void A_missing_row_is_none()
    {
        Assert.Null(EnemyMaster.Instance.GetByEnemyId(-7));
        Assert.Null(EnemyStatMaster.Instance.GetByEnemyId(-7, 1));
        Assert.Null(SurvivorMaster.Instance.GetBySurvivorId(-7));
        Assert.Null(SurvivorStatMaster.Instance.GetBySurvivorId(-7, 1));
    }

    /// <summary>
    /// Shared by the warm-up and the measured loop so that both take the same path.
    /// </summary>
    private static void Lookups(int enemyId, int enemyLevel, int survivorId, int survivorLevel)
    {
        _ = EnemyMaster.Instance.GetByEnemyId(enemyId);
        _ = EnemyStatMaster.Instance.GetByEnemyId(enemyId, enemyLevel);
        _ = SurvivorMaster.Instance.GetBySurvivorId(survivorId);
        _ = SurvivorStatMaster.Instance.GetBySurvivorId(survivorId, survivorLevel);
    }
}
