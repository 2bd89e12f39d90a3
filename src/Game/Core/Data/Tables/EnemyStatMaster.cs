/*
 * Finds the stats of one enemy at one exact level.
 */
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The enemies' stats per level.</summary>
public sealed class EnemyStatMaster : MasterTable<EnemyStatMaster, EnemyStatMasterData>
{
    /// <summary>
    /// Tuple order matters: on a miss Id fills {0} and Level fills {1}.
    /// </summary>
    public EnemyStatMasterData? GetByEnemyId(int enemyId, int level) =>
        First((Id: enemyId, Level: level), static (r, key) => r.enemyId == key.Id && r.level == key.Level, "EnemyStat data with EnemyId {0} and Level {1} not found!");
}
