/*
 * Finds a prize row by the gacha it belongs to.
 */
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The gacha prizes; nothing loads this table.</summary>
public sealed class GachaItemMaster : MasterTable<GachaItemMaster, GachaItemMasterData>
{
    /// <summary>
    /// When several rows share the gacha id, only the first in file order comes back.
    /// </summary>
    public GachaItemMasterData? GetByGachaId(int gachaId) =>
        First(r => r.gachaId == gachaId, "GachaItem data with GachaId {0} not found!", gachaId);
}
