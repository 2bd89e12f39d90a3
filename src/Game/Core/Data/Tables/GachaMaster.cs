/*
 * Finds one gacha by scanning for its gachaId; a miss logs an error and gives nothing.
 */
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The gachas; nothing loads this table.</summary>
public sealed class GachaMaster : MasterTable<GachaMaster, GachaMasterData>
{
    public GachaMasterData? GetById(int gachaId) =>
        First(r => r.gachaId == gachaId, "Gacha data with GachaId {0} not found!", gachaId);
}
