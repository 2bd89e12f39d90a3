/*
 * Copies a pack row's state into its scene parts and sends taps back to that state.
 * ShopRowLayouts.Large assigns the public fields, which has to happen before Initialize runs,
 * because the bindings and the button hook use them without null checks. Null texts are shown as
 * empty ones, while a null picture key leaves the image as it is.
 */
using System.Globalization;
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Shop.ShopWidgets;

/// <summary>A pack row; unlike the small card it always shows its limit text, empty when unlimited.</summary>
public sealed class LargeShopItemView : AppView<LargeShopItemViewState>
{
    public Image icon = null!;

    public Text itemName = null!;

    public Text description = null!;

    public Text price = null!;

    public Image itemUse = null!;

    public SceneObject bonusBadge = null!;

    public Text bonus = null!;

    public Text expiredTime = null!;

    public Text remainCount = null!;

    public SceneObject inactiveMask = null!;

    public Button button = null!;

    protected override Task Initialize(LargeShopItemViewState state)
    {
        this.BindEveryFrame(state.ImageResourcesKey, key => ShopImages.Load(icon, key));
        this.BindEveryFrame(state.RequireItemResourcesKey, key => ShopImages.Load(itemUse, key));
        this.BindEveryFrame(state.ItemName, text => itemName.Value = text ?? "");
        this.BindEveryFrame(state.Description, text => description.Value = text ?? "");
        this.BindEveryFrame(state.Price, text =>
        {
            price.Value = text ?? "";
            // The cost icon shows only for a price paid in an item: a money price hides it, and so
            // does the free text. IsMoneyPrice is read here and has no binding of its own.
            GO.SetActive(itemUse.SceneObject, !state.IsMoneyPrice.Value && text != ShopTexts.Free);
        });
        this.BindEveryFrame(state.Bonus, percent =>
        {
            // A bonus of 300 reads "300%"; at 0 the text is still written but the badge is hidden.
            bonus.Value = percent.ToString(CultureInfo.InvariantCulture) + "%";
            GO.SetActive(bonusBadge, percent > 0);
        });
        this.BindEveryFrame(state.ExpiredTime, text => expiredTime.Value = text ?? "");
        this.BindEveryFrame(state.RemainCountText, text => remainCount.Value = text ?? "");
        this.BindEveryFrame(state.IsAvailable, available => GO.SetActive(inactiveMask, !available));
        button.SetOnClickDestination(state.InvokeLargeShopItemClicked);
        return Task.CompletedTask;
    }
}
