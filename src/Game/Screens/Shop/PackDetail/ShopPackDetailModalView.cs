/*
 * Shows one shop pack in a modal: picture, texts, price, bonus badge and one row per reward.
 * Initialize copies the view state into the widgets once and subscribes to none of its properties,
 * so the state has to be filled beforehand. Taps go the other way, through the state's Invoke
 * methods.
 */
using System.Globalization;
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Screens.Shop.ShopWidgets;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Items;

namespace LastBasement.Game.Screens.Shop.PackDetail;

public sealed class ShopPackDetailModalView : AppView<ShopPackDetailModalViewState>
{
    /// <summary>
    /// Shown on the buy button when the price text equals ShopTexts.Free; other packs get BuyText.
    /// </summary>
    public const string ClaimText = "Claim";
    public const string BuyText = "Buy";

    /// <summary>
    /// The widget fields start as null! and must be assigned before Initialize runs, because it
    /// uses them without checks.
    /// </summary>
    public Image packPotrait = null!;

    public SceneObject bonusBadge = null!;

    public Text bonusValue = null!;

    public Text price = null!;

    public Text packageName = null!;

    public Text packageType = null!;

    public Text expiredTime = null!;

    public Text description = null!;

    public Button buyButton = null!;

    public Text buyText = null!;

    public Button closeButton = null!;

    public Button bgButton = null!;

    public Transform itemContainer = null!;

    /// <summary>
    /// Template for one reward row; its root object must carry an ItemRewardView, which Initialize
    /// fetches without a null check.
    /// </summary>
    public Prefab itemGO = null!;

    protected override async Task Initialize(ShopPackDetailModalViewState viewState)
    {
        ShopImages.Load(packPotrait, viewState.ImageResourcesKey.Value);
        packageName.Value = viewState.ItemName.Value ?? "";
        description.Value = viewState.Description.Value ?? "";
        // The label follows the price text, not a number, so the state's Price must hold exactly
        // ShopTexts.Free for a free pack to read "Claim".
        buyText.Value = viewState.Price.Value == ShopTexts.Free ? ClaimText : BuyText;
        price.Value = viewState.Price.Value ?? "";
        bonusValue.Value = viewState.Percentage.Value.ToString(CultureInfo.InvariantCulture) + "%";
        // A percentage of 25 shows "25%"; at 0 the text is still written as "0%", but the badge is
        // hidden.
        GO.SetActive(bonusBadge, viewState.Percentage.Value > 0);
        expiredTime.Value = viewState.ExpiredTime.Value ?? "";
        packageType.Value = viewState.PackageType.Value ?? "";
        buyButton.Interactable = viewState.CanBuy.Value;
        buyButton.SetOnClickDestination(viewState.InvokeBuyButtonClicked);
        closeButton.SetOnClickDestination(viewState.InvokeCloseButtonClicked);
        // A tap on the background counts as a tap on the close button.
        bgButton.SetOnClickDestination(viewState.InvokeCloseButtonClicked);
        // Rows left in the container are removed first, so the list holds only this state's
        // rewards.
        GO.Clear(itemContainer);
        foreach (var slot in viewState.ItemRewardViewStates)
        {
            var copy = SceneObject.Instantiate(itemGO, itemContainer);
            copy.Name = "Item" + slot.RewardId.Value.ToString(CultureInfo.InvariantCulture);
            var view = copy.GetComponent<ItemRewardView>()!;
            GO.SetActive(view.FirstTimeSticker, false);
            // Each row finishes before the next is created, which keeps the rows in list order.
            await view.InitializeAsync(slot);
        }
    }
}
