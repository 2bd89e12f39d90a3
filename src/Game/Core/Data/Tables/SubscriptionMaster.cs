/*
 * Serves subscriptions whose items are spread over rows sharing one subId, as whole groups or as
 * one row each.
 */
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The subscriptions, one row per item.</summary>
public sealed class SubscriptionMaster : MasterTable<SubscriptionMaster, SubscriptionMasterData>
{
    /// <summary>
    /// A subscription with three items appears here three times.
    /// </summary>
    public IReadOnlyList<SubscriptionMasterData> GetAllSubscription() => Rows;

    /// <summary>The subscription's first row.</summary>
    public SubscriptionMasterData? GetDefaultBySubscriptionId(int subscriptionId) =>
        First(r => r.subId == subscriptionId, "Subscription data with subscriptionId {0} not found!", subscriptionId);

    /// <summary>
    /// One row per subId, so it doesn't list a subscription's other items; GetBySubscriptionId
    /// does.
    /// </summary>
    public SubscriptionMasterData[] GetAllUniqueSubscription() => FirstOfEach(r => r.subId);

    public SubscriptionMasterData[] GetBySubscriptionId(int subscriptionId) => All(r => r.subId == subscriptionId);
}
