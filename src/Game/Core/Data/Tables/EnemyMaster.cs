using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The enemies.</summary>
public sealed class EnemyMaster : MasterTable<EnemyMaster, EnemyMasterData>
{
    public EnemyMasterData? GetByEnemyId(int enemyId) =>
        First(r => r.enemyId == enemyId, "Enemy data with EnemyId {0} not found!", enemyId);

    public IReadOnlyList<EnemyMasterData> GetAllEnemyId() => Rows;
}
