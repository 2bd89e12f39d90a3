/*
 * Shows one survivor for sale from its SurvivorShopItemViewState: portrait, name, price, rarity
 * art and availability. Initialize binds each widget to its property, and a click goes back to the
 * state, which emits the product's Id.
 */
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Cards;

namespace LastBasement.Game.Screens.Shop.ShopWidgets;

public sealed class SurvivorShopItemView : AppView<SurvivorShopItemViewState>
{
    public Image potrait = null!;

    public Image rarityBack = null!;

    public Image rarityFrame = null!;

    public Text price = null!;

    public Image itemUse = null!;

    public Text survivorName = null!;

    public Button button = null!;

    /// <summary>
    /// Written with the Engine prefix because the LastBasement.Engine namespace is not imported
    /// here.
    /// </summary>
    public Engine.SceneObject inactiveMask = null!;

    /// <summary>One back and one frame per rarity tier (the shared survivor card sprites).</summary>
    public List<Sprite> rarityBackResources = new();

    /// <summary>
    /// Indexed by tier like the backs, so the order of entries matters; both lists need their
    /// sprites before the rarity binding first runs.
    /// </summary>
    public List<Sprite> rarityFrameResources = new();

    protected override Task Initialize(SurvivorShopItemViewState state)
    {
        this.BindEveryFrame(state.ImageResourcesKey, key => ShopImages.Load(potrait, key));
        this.BindEveryFrame(state.RequireItemResourcesKey, key => ShopImages.Load(itemUse, key));
        // The stored rarity is first turned into a tier, then clamped separately against each
        // list's own count, so the back and frame lists may differ in length.
        this.BindEveryFrame(state.Rarity, rarity =>
        {
            var tier = CardTier.Of(rarity);
            rarityBack.Sprite = rarityBackResources[CardTier.Clamp(tier, rarityBackResources.Count, "rarity")];
            rarityFrame.Sprite = rarityFrameResources[CardTier.Clamp(tier, rarityFrameResources.Count, "rarity")];
        });
        this.BindEveryFrame(state.Price, text => price.Value = text ?? "");
        // The icon appears only for item payment; unlike the small product card, an ad-paid
        // survivor shows none.
        this.BindEveryFrame(state.PaymentType, payment => GO.SetActive(itemUse.SceneObject, payment == (int)Enums.ShopPaymentType.Item));
        this.BindEveryFrame(state.IsAvailable, available => GO.SetActive(inactiveMask, !available));
        this.BindEveryFrame(state.Name, text => survivorName.Value = text ?? "");
        button.SetOnClickDestination(state.InvokeSurvivorShopItemClicked);
        return Task.CompletedTask;
    }
}
