/*
 * Pins the price and limit texts of the shop's cards by calling ShopTexts directly, without a
 * scene, on rows that differ only in cost and payment. A null price means that the combination has
 * no text.
 */
using LastBasement.Game.Core.Data.Tables.Rows;
using LastBasement.Game.Screens.Shop.ShopWidgets;

namespace LastBasement.Game.Tests.Screens.Shop;

public sealed class ShopTextsTests
{
    /// <summary>
    /// A cost of 0 wins over the payment, so payment 3 reads FREE. Above 0, payment 2 adds the
    /// dollar sign and the money flag, 1 gives the bare number, and 0 and 3 give null.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, "FREE", false)]
    [InlineData(0f, 2, "FREE", false)]
    [InlineData(0f, 3, "FREE", false)]
    [InlineData(4.99f, 2, "$4.99", true)]
    [InlineData(10f, 2, "$10", true)]
    [InlineData(50f, 1, "50", false)]
    [InlineData(50f, 0, null, false)]
    [InlineData(50f, 3, null, false)]
    public void A_row_s_price_follows_its_cost_then_its_payment(float cost, int payment, string? price, bool isMoney) =>
        Assert.Equal((price, isMoney), ShopTexts.RowPrice(Product(cost, payment)));

    /// <summary>
    /// Here the payment decides first, so a zero cost with payment 3 reads CLAIM and not FREE.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, "FREE")]
    [InlineData(30f, 1, "30")]
    [InlineData(2.99f, 2, "$2.99")]
    [InlineData(0f, 3, "CLAIM")]
    [InlineData(5f, 7, null)]
    public void A_survivor_s_price_follows_its_payment(float cost, int payment, string? price) =>
        Assert.Equal(price, ShopTexts.SurvivorPrice(Product(cost, payment)));

    /// <summary>
    /// A count of -1 gives no text, 0 is still shown, and 48 hours, which has no period name, reads
    /// "Buy limit".
    /// </summary>
    [Theory]
    [InlineData(-1, 24, "")]
    [InlineData(1, 24, "Daily limit: 1")]
    [InlineData(3, 168, "Weekly limit: 3")]
    [InlineData(2, 720, "Monthly limit: 2")]
    [InlineData(3, 48, "Buy limit: 3")]
    [InlineData(0, 24, "Daily limit: 0")]
    public void The_limit_text_names_the_reset_period(int remain, int resetTime, string text) =>
        Assert.Equal(text, ShopTexts.LimitText(remain, resetTime));

    [Theory]
    [InlineData(0f, "FREE")]
    [InlineData(9.99f, "$9.99")]
    public void A_pass_is_free_or_money_priced(float cost, string price) => Assert.Equal(price, ShopTexts.PassPrice(Product(cost, 0)));

    private static ShopProductMasterData Product(float cost, int payment) =>
        new(0, 1, 1, 0, "Test", 1, 0, -1, 100, 0, payment, 1, cost, 0, 1, 0, 24, false, 0);
}
