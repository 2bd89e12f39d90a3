using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Rules;

namespace LastBasement.Game.Screens.Shop.ShopWidgets;

/// <summary>The checks every purchase tap makes before it asks a store, an ad or a rule for anything.</summary>
public static class ShopRules
{
    public const string SuccessMessage = "Success buying product: {0}";

    /// <summary>False, logged, for a product with no purchases left: nothing is opened, asked or granted for it.</summary>
    public static bool CanBuy(int productId)
    {
        if (UserUtility.CanStillBeGranted(productId))
        {
            return true;
        }
        Log.Info("Product {0} has no purchases left", productId);
        return false;
    }

    public static bool IsOwned(int survivorId) =>
        UserSurvivor.Instance.survivorDataList.Any(r => r.survivorId == survivorId && r.owned);
}
