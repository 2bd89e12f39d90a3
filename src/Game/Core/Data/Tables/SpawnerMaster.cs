using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The wave lists of the stages.</summary>
public sealed class SpawnerMaster : SpawnerTable<SpawnerMaster, SpawnerMasterData>
{
}
