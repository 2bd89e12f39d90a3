using System.Globalization;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Services.Sdk.Store;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Data.Tables.Rows;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Sdk;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Core.Purchases;

/// <summary>
/// Money purchases through the store, granted exactly once whenever the game is killed: the store records the
/// charge before it answers; the receipt is written to the ledger as pending; the grant and the receipt's move to
/// granted reach the disk in one all-or-nothing save; only then is the store told the transaction is finished.
/// <see cref="ReconcileAtStart"/> completes whatever a kill interrupted.
/// </summary>
public sealed class StorePurchases
{
    public const string ProductKeyPrefix = "shop_product_";

    private readonly StoreStandIn _store;
    private readonly PurchaseLedger _ledger;

    public StorePurchases(StoreStandIn store, PurchaseLedger ledger)
    {
        _store = store;
        _ledger = ledger;
    }

    /// <summary>The purchases of the running game, over the SDK's store and the game's ledger.</summary>
    public static StorePurchases Current
    {
        get
        {
            var store = SdkRuntime.Current.Store;
            if (GameContext.Current.Singletons.Get<StorePurchases>() is { } current && current._store == store)
            {
                return current;
            }
            var made = new StorePurchases(store, PurchaseLedger.Instance);
            GameContext.Current.Singletons.Set(made);
            return made;
        }
    }

    /// <summary>Called after each step ("recorded", "pending", "committed", "finished"); a test stops the run there.</summary>
    public Action<string>? Checkpoint { get; set; }

    public static bool IsMoneyPriced(ShopProductMasterData product) =>
        product.paymentType == (int)Enums.ShopPaymentType.Money && product.cost > 0f;

    public static string ProductKey(int productId) => ProductKeyPrefix + productId.ToString(CultureInfo.InvariantCulture);

    public static string PriceLabel(ShopProductMasterData product) => "$" + product.cost.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>
    /// Asks the store for the product; false, asking nothing, for a product that is not money-priced, has no
    /// purchases left, or is a survivor already owned, or while another purchase runs. <paramref name="granted"/> gets
    /// what to show as received.
    /// </summary>
    public bool Buy(int productId, Action<OrderedDictionary<int, int>> granted, Action<StoreFailure> failed)
    {
        if (ShopProductMaster.Instance.GetById(productId) is not { } product || !IsMoneyPriced(product)
            || !UserUtility.CanStillBeGranted(productId) || IsOwnedSurvivor(product) || _store.IsPurchasing)
        {
            return false;
        }
        _store.Purchase(ProductKey(productId), product.productName ?? "", PriceLabel(product), receipt =>
        {
            Checkpoint?.Invoke("recorded");
            if (Record(receipt, productId) is { } items)
            {
                granted(items);
            }
            else
            {
                failed(new StoreFailure(StoreFailureKind.Failed, "The purchase is kept and will be granted at the next start"));
            }
        }, failed);
        return true;
    }

    /// <summary>Right after the user files load: grants what was paid for but never granted, finishes what was granted.</summary>
    public void ReconcileAtStart()
    {
        _ledger.Load();
        foreach (var pending in _ledger.Data.pending.ToList())
        {
            if (GrantAndFinish(pending.transactionId, pending.productId) is not null)
            {
                Log.Info("Purchase {0} of product {1} restored", pending.transactionId, pending.productId);
            }
        }
        foreach (var receipt in _store.Unfinished)
        {
            if (_ledger.IsGranted(receipt.TransactionId))
            {
                _store.Finish(receipt.TransactionId);
                Log.Info("Purchase {0} was already granted", receipt.TransactionId);
            }
            else if (!_ledger.IsPending(receipt.TransactionId))
            {
                if (ProductOf(receipt.ProductKey) is not { } productId)
                {
                    Log.Error("Purchase {0} names no product of the shop: {1}", receipt.TransactionId, receipt.ProductKey);
                    continue;
                }
                if (Record(receipt, productId) is not null)
                {
                    Log.Info("Purchase {0} of product {1} restored", receipt.TransactionId, productId);
                }
            }
        }
    }

    private static bool IsOwnedSurvivor(ShopProductMasterData product) =>
        product.productType == (int)Enums.ShopProductKind.Survivor
        && UserSurvivor.Instance.survivorDataList.Any(r => r.survivorId == product.itemId && r.owned);

    private static int? ProductOf(string productKey) =>
        productKey.StartsWith(ProductKeyPrefix, StringComparison.Ordinal)
        && int.TryParse(productKey.AsSpan(ProductKeyPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var id)
        && ShopProductMaster.Instance.GetById(id) is not null
            ? id
            : null;

    private OrderedDictionary<int, int>? Record(StoreReceipt receipt, int productId)
    {
        _ledger.AddPending(receipt.TransactionId, productId, SaveDate.Format(receipt.PurchasedAt));
        _ledger.Save();
        Checkpoint?.Invoke("pending");
        return GrantAndFinish(receipt.TransactionId, productId);
    }

    private OrderedDictionary<int, int>? GrantAndFinish(string transactionId, int productId)
    {
        var data = DataManager.Instance ?? throw new InvalidOperationException("Store purchases need the main scene's DataManager.");
        OrderedDictionary<int, int>? items;
        using (var commit = data.BeginCommit())
        {
            items = ShopProductMaster.Instance.GetById(productId) is { } product ? PurchaseGrants.Grant(product) : null;
            if (items is null)
            {
                Log.Error("Purchase {0} of product {1} was refused by the shop's rules; it stays pending and unfinished", transactionId, productId);
                return null;
            }
            _ledger.MoveToGranted(transactionId);
            commit.Commit(_ledger);
        }
        Checkpoint?.Invoke("committed");
        _store.Finish(transactionId);
        Checkpoint?.Invoke("finished");
        return items;
    }
}
