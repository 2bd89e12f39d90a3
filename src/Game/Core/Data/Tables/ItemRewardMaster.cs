/*
 * Serves reward bundles, each made of the rows that share a rewardId.
 */
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The reward bundles.</summary>
public sealed class ItemRewardMaster : MasterTable<ItemRewardMaster, ItemRewardMasterData>
{
    public IReadOnlyList<ItemRewardMasterData> GetAllItem() => Rows;

    /// <summary>
    /// An unknown bundle gives an empty array without logging.
    /// </summary>
    public ItemRewardMasterData[] GetByRewardId(int rewardId) => All(r => r.rewardId == rewardId);
}
