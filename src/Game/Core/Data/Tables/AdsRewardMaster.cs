/*
 * Hands out the ad reward rows, whole or by reward id.
 */
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The rewards of the ad offers.</summary>
public sealed class AdsRewardMaster : MasterTable<AdsRewardMaster, AdsRewardMasterData>
{
    public IReadOnlyList<AdsRewardMasterData> GetAdsItem() => Rows;

    /// <summary>
    /// Several rows may share one adsRewardId; no match gives an empty list.
    /// </summary>
    public List<AdsRewardMasterData> GetAllById(int id) => Rows.Where(r => r.adsRewardId == id).ToList();
}
