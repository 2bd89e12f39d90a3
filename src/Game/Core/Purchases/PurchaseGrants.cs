/*
 * Turns a paid product into granted items. Grant first asks UserUtility whether the product may
 * still be granted, then branches on productType; each branch changes the user's state through
 * UserUtility or UserSurvivor and returns what to show. Null means refused, while an empty
 * dictionary is a success, so callers must tell them apart.
 */
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Data.Tables.Rows;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Core.Purchases;

/// <summary>What a paid product grants, by its kind, through the shop's own rules; none when the rules refuse.</summary>
public static class PurchaseGrants
{
    /// <summary>The items to show as received (empty for a survivor), or none with nothing changed.</summary>
    public static OrderedDictionary<int, int>? Grant(ShopProductMasterData product)
    {
        if (!UserUtility.CanStillBeGranted(product.id))
        {
            return null;
        }
        switch (product.productType)
        {
            case (int)Enums.ShopProductKind.Small:
                {
                    // Decided before the grant, so it reflects the record as it stood before this
                    // purchase. With itemAmount 100 and bonusAmount 50, a boughtTime of 0 shows
                    // 150 and any other 100; a missing record also gives no bonus.
                    var first = UserShop.Instance.GetByProductId(product.id) is { boughtTime: 0 } && product.bonusAmount > 0;
                    var amount = product.itemAmount + (first ? product.bonusAmount : 0);
                    return UserUtility.AddItemFromProductId(product.id) ? new OrderedDictionary<int, int> { [product.itemId] = amount } : null;
                }
            case (int)Enums.ShopProductKind.Large:
                {
                    if (!UserUtility.AddItemFromProductId(product.id))
                    {
                        return null;
                    }
                    var items = new OrderedDictionary<int, int>();
                    foreach (var row in PackageMaster.Instance.GetByPackageId(product.packId))
                    {
                        // Adds up rows that repeat an item: 5 and then 3 of one item show as 8.
                        items[row.itemId] = items.GetValueOrDefault(row.itemId) + row.amount;
                    }
                    return items;
                }
            case (int)Enums.ShopProductKind.Pass:
                {
                    if (UserSubscription.Instance.GetBySubscriptionId(product.itemId) is not { } record)
                    {
                        return null;
                    }
                    // Kept before SubscribeTo runs, so the grant and the shown items both use the
                    // earlier state.
                    var subbed = record.subbed;
                    UserUtility.SubscribeTo(product.itemId, false);
                    UserUtility.UpdateUserShopAfterPurchased(product.id, false);
                    UserUtility.AddItemFromSubscription(product.itemId, true, subbed);
                    return new OrderedDictionary<int, int>(UserUtility.GetItemFromSubscription(product.itemId, true, subbed));
                }
            case (int)Enums.ShopProductKind.Survivor:
                {
                    // A record that exists but is not owned still passes.
                    if (UserSurvivor.Instance.survivorDataList.Any(r => r.survivorId == product.itemId && r.owned))
                    {
                        return null;
                    }
                    UserSurvivor.Instance.UnlockSurvivor(product.itemId);
                    UserUtility.UpdateUserShopAfterPurchased(product.id, false);
                    return new OrderedDictionary<int, int>();
                }
            default:
                return null;
        }
    }
}
