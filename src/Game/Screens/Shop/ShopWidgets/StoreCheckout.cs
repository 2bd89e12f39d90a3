using LastBasement.Engine.Services.Sdk.Store;
using LastBasement.Game.Core.Purchases;

namespace LastBasement.Game.Screens.Shop.ShopWidgets;

/// <summary>
/// One screen's store purchases, one at a time: a tap while the store is still answering is ignored, so a
/// purchase is never asked for twice. The flag clears with the answer, whichever it is.
/// </summary>
public sealed class StoreCheckout
{
    public bool IsBusy { get; private set; }

    /// <summary>False when a purchase is already pending or the store refused at once (then neither callback runs).</summary>
    public bool Buy(int productId, Action<OrderedDictionary<int, int>> granted, Action<StoreFailure>? failed = null)
    {
        if (IsBusy)
        {
            return false;
        }
        IsBusy = StorePurchases.Current.Buy(productId, items =>
        {
            IsBusy = false;
            granted(items);
        }, failure =>
        {
            IsBusy = false;
            failed?.Invoke(failure);
        });
        return IsBusy;
    }
}
