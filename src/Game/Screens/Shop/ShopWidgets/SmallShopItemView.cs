/*
 * Connects one small product card's widgets to its SmallShopItemViewState. Initialize sets up the
 * bindings that copy state into texts, sprites and visibility, and the button hands a click back
 * to the state, which emits the product's Id. The paying icon depends on payment type, money flag
 * and price together, so its visibility is decided in ShowItemUse.
 */
using System.Globalization;
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Cards;

namespace LastBasement.Game.Screens.Shop.ShopWidgets;

public sealed class SmallShopItemView : AppView<SmallShopItemViewState>
{
    public Image icon = null!;

    public Image productBack = null!;

    public Text value = null!;

    public SceneObject firstTimeSticker = null!;

    public Text firstTimeAddedValue = null!;

    public Text price = null!;

    public Image itemUse = null!;

    public SceneObject bonusBadge = null!;

    public Text bonus = null!;

    public Text remainCount = null!;

    /// <summary>Covers the card and takes its taps while it cannot be bought.</summary>
    public SceneObject inactiveMask = null!;

    public Button button = null!;

    protected override Task Initialize(SmallShopItemViewState state)
    {
        this.BindEveryFrame(state.ImageResourcesKey, key => ShopImages.Load(icon, key));
        this.BindEveryFrame(state.RequireItemResourcesKey, key => ShopImages.Load(itemUse, key));
        this.BindEveryFrame(state.Rarity, rarity =>
            productBack.Sprite = ShopArt.ProductBack(CardTier.Clamp(rarity, ShopArt.ProductRarities, "product rarity")));
        this.BindEveryFrame(state.Value, amount => value.Value = amount.ToString(CultureInfo.InvariantCulture));
        // A zero bonus hides the sticker; 50 shows it with "+50".
        this.BindEveryFrame(state.FirstTimeAddedValue, added =>
        {
            GO.SetActive(firstTimeSticker, added > 0);
            firstTimeAddedValue.Value = "+" + added.ToString(CultureInfo.InvariantCulture);
        });
        this.BindEveryFrame(state.Price, text => price.Value = text ?? "");
        this.BindEveryFrame(state.IsMoneyPrice, _ => ShowItemUse(state));
        this.BindEveryFrame(state.PaymentType, payment =>
        {
            // Only an ad payment picks the sprite here; for other types it comes from the
            // RequireItemResourcesKey binding.
            if (payment == (int)Enums.ShopPaymentType.ADS)
            {
                itemUse.Sprite = ShopArt.AdIcon;
            }
            ShowItemUse(state);
        });
        // The badge follows the percentage itself, not state.HasBonus: 20 shows "20%", while 0 or
        // less hides it.
        this.BindEveryFrame(state.Bonus, percent =>
        {
            bonus.Value = percent.ToString(CultureInfo.InvariantCulture) + "%";
            GO.SetActive(bonusBadge, percent > 0);
        });
        // The label's text is read when RemainCount is handled, so a change to RemainCountText
        // alone does not pass through this binding. A count of 0 still shows the label; a negative
        // one, such as the -1 for which ShopTexts.LimitText returns an empty text, hides it.
        this.BindEveryFrame(state.RemainCount, remain =>
        {
            remainCount.Value = state.RemainCountText.Value ?? "";
            GO.SetActive(remainCount.SceneObject, remain >= 0);
        });
        this.BindEveryFrame(state.IsAvailable, available => GO.SetActive(inactiveMask, !available));
        button.SetOnClickDestination(state.InvokeSmallShopItemClicked);
        return Task.CompletedTask;
    }

    // Free cards and money-priced cards show no paying icon; an ad-paid card always shows the ad it costs.
    private void ShowItemUse(SmallShopItemViewState state) =>
        GO.SetActive(itemUse.SceneObject, state.PaymentType.Value == (int)Enums.ShopPaymentType.ADS
            || (!state.IsMoneyPrice.Value && state.Price.Value != ShopTexts.Free));
}
