/*
 * Tracks the state of each subscription: whether it is active, the days left and the last receipt.
 * LoadData builds the list from the distinct subscriptions in the table or extends the stored one.
 * AddNewSubscription numbers records from highestIndex, which LoadData brings in line with the
 * list first.
 */
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data.Save.Records;
using LastBasement.Game.Core.Data.Tables;

namespace LastBasement.Game.Core.Data.Save;

/// <summary>The subscriptions, one record per distinct subscription id ("/UserSubscriptionData.json").</summary>
public sealed class UserSubscription : User<UserSubscription>
{
    public List<UserSubscriptionData> subscriptionDataList = new();

    /// <summary>The highest record id in use; -1 before any record.</summary>
    public int highestIndex { get; private set; } = -1;

    public override bool SaveData(string path) => Save(subscriptionDataList, path);

    public override void LoadData(string path)
    {
        var records = Load<List<UserSubscriptionData>>(path);
        // Reset before either branch, so a repeated load doesn't carry on from the earlier
        // numbering.
        highestIndex = -1;
        if (records is not { Count: > 0 })
        {
            Log.Info("Initialize user subscription!");
            subscriptionDataList = new List<UserSubscriptionData>();
            foreach (var row in SubscriptionMaster.Instance.GetAllUniqueSubscription())
            {
                AddNewSubscription(row.subId);
            }
            return;
        }
        subscriptionDataList = records;
        // Must precede AddMissing, or added records would reuse stored ids: after a highest id of
        // 6, the next is 7.
        highestIndex = records.Max(r => r.id);
        RecordSync.AddMissing(SubscriptionMaster.Instance.GetAllUniqueSubscription(), r => r.subId, subscriptionDataList, r => r.subId, r => AddNewSubscription(r.subId));
    }

    /// <summary>
    /// Starts unsubscribed with no days left, although subDate already holds the creation time.
    /// </summary>
    public void AddNewSubscription(int subscriptionId)
    {
        highestIndex++;
        subscriptionDataList.Add(new UserSubscriptionData
        {
            id = highestIndex,
            subId = subscriptionId,
            subbed = false,
            dayRemain = 0,
            subDate = SaveDate.Now(),
            lastReceive = SaveDate.Never,
        });
    }

    public UserSubscriptionData? GetBySubscriptionId(int subscriptionId) =>
        subscriptionDataList.FirstOrDefault(r => r.subId == subscriptionId);
}
