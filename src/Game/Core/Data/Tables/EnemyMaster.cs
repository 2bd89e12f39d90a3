/*
 * Finds an enemy by id without allocating on a hit, and exposes the whole table.
 */
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The enemies.</summary>
public sealed class EnemyMaster : MasterTable<EnemyMaster, EnemyMasterData>
{
    public EnemyMasterData? GetByEnemyId(int enemyId) =>
        First(enemyId, static (r, id) => r.enemyId == id, "Enemy data with EnemyId {0} not found!");

    /// <summary>
    /// Gives full rows, not just ids, and without a copy.
    /// </summary>
    public IReadOnlyList<EnemyMasterData> GetAllEnemyId() => Rows;
}
