using System.Globalization;
using LastBasement.Game.Core.Data.Tables.Rows;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Screens.Shop.ShopWidgets;

/// <summary>The shop's fixed English price and limit texts, from a product row.</summary>
public static class ShopTexts
{
    public const string Free = "FREE";
    public const string Claim = "CLAIM";

    /// <summary>At most seven significant digits, no group separator: 4.99 → "4.99", 100 → "100".</summary>
    public static string Cost(float cost) => cost.ToString("G7", CultureInfo.InvariantCulture);

    public static string Money(float cost) => "$" + Cost(cost);

    /// <summary>The price of a small or pack row and whether it is a money price.</summary>
    public static (string? Price, bool IsMoney) RowPrice(ShopProductMasterData product) => product switch
    {
        { cost: 0f } => (Free, false),
        { paymentType: MoneyPayment } => (Money(product.cost), true),
        { paymentType: (int)Enums.ShopPaymentType.Item } => (Cost(product.cost), false),
        _ => (null, false),
    };

    public static string? SurvivorPrice(ShopProductMasterData product) => product.paymentType switch
    {
        (int)Enums.ShopPaymentType.FREE => Free,
        (int)Enums.ShopPaymentType.Item => Cost(product.cost),
        MoneyPayment => Money(product.cost),
        (int)Enums.ShopPaymentType.ADS => Claim,
        _ => null,
    };

    /// <summary>"FREE" or the money price, whatever the payment type.</summary>
    public static string PassPrice(ShopProductMasterData product) => product.cost == 0f ? Free : Money(product.cost);

    public static string LimitText(int remain, int resetTime)
    {
        if (remain == -1)
        {
            return "";
        }
        var format = resetTime switch
        {
            24 => "Daily limit: {0}",
            168 => "Weekly limit: {0}",
            720 => "Monthly limit: {0}",
            _ => "Buy limit: {0}",
        };
        return string.Format(CultureInfo.InvariantCulture, format, remain);
    }

    private const int MoneyPayment = (int)Enums.ShopPaymentType.Money;
}
