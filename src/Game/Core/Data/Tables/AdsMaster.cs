/*
 * Finds ad offers by scanning the loaded rows, by id or by group.
 */
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The rewarded-ad offers.</summary>
public sealed class AdsMaster : MasterTable<AdsMaster, AdsMasterData>
{
    public IReadOnlyList<AdsMasterData> GetAllAdsItem() => Rows;

    public AdsMasterData? GetById(int id) =>
        First(r => r.id == id, "Ads data with ID {0} not found!", id);

    /// <summary>
    /// An unknown group gives an empty new list and logs nothing.
    /// </summary>
    public List<AdsMasterData> GetAllByGroupId(int groupId) => Rows.Where(r => r.groupId == groupId).ToList();
}
