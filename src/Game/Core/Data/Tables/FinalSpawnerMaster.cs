using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The wave lists of final waves.</summary>
public sealed class FinalSpawnerMaster : SpawnerTable<FinalSpawnerMaster, FinalSpawnerMasterData>
{
}
