/*
 * Copies the view state into the modal's widgets and routes the button clicks back to it.
 * Initialize sets texts and visibility and awaits most images in turn, so widgets further down are
 * bound after the loads above them. The cost is a live binding, because it changes while ads are
 * watched; the other values are read once. Clicks only raise events on the state, and the
 * presenter decides what they do.
 */
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Shop.ShopWidgets;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Cards;

namespace LastBasement.Game.Screens.Shop.SurvivorPurchase;

public sealed class SurvivorPurchaseModalView : AppView<SurvivorPurchaseModalViewState>
{
    /// <summary>
    /// The layout builds this many stars, and Initialize hides those above the survivor's rarity.
    /// </summary>
    public const int StarCount = 6;

    public Text survivorName = null!;

    /// <summary>Six stars; a tier shows tier + 4 of them.</summary>
    public List<SceneObject> stars = new();

    public Image specialSkillIcon = null!;

    public Text specialSkillTitle = null!;

    public Text specialSkillDescription = null!;

    public Image roleIcon = null!;

    public List<SurvivorGroup> groups = new();

    public FigureGraphic skeletonGraphic = null!;

    public Text hint = null!;

    public Text cost = null!;

    public SceneObject requireItem = null!;

    public Image requireItemIcon = null!;

    public SceneObject adIcon = null!;

    public Button purchaseButton = null!;

    public Button returnButton = null!;

    public Button bgButton = null!;

    protected override async Task Initialize(SurvivorPurchaseModalViewState viewState)
    {
        survivorName.Value = viewState.SurvivorName ?? "";
        var shown = CardTier.Stars(viewState.Rarity);
        for (var i = 0; i < stars.Count; i++)
        {
            // If Stars returns 5, indexes 0 to 4 are shown and the sixth star is hidden.
            GO.SetActive(stars[i], i < shown);
        }
        // Not awaited, unlike the group and role icons, so the binding goes straight on.
        ShopImages.Load(specialSkillIcon, viewState.SpecialSkillResourceKey);
        specialSkillTitle.Value = viewState.SpecialSkillTitle ?? "";
        specialSkillDescription.Value = viewState.SpecialSkillDescription ?? "";
        // Stops at the shorter list, so a badge without a state, or a state without a badge, is
        // skipped.
        for (var i = 0; i < groups.Count && i < viewState.SurvivorGroupStates.Count; i++)
        {
            var state = viewState.SurvivorGroupStates[i];
            GO.SetActive(groups[i].container, !state.IsDisabled);
            if (!state.IsDisabled)
            {
                groups[i].groupName.Value = state.GroupName ?? "";
                if (state.ResourceKey is not null)
                {
                    await AssetLoadUtility.ExceptionHandledLoad(groups[i].icon, state.ResourceKey);
                }
            }
        }
        GO.SetActive(roleIcon.SceneObject, viewState.RoleResourceKey is not null);
        if (viewState.RoleResourceKey is not null)
        {
            await AssetLoadUtility.ExceptionHandledLoad(roleIcon, viewState.RoleResourceKey);
        }
        if (viewState.SkeletonResourceKey is not null)
        {
            await AssetLoadUtility.ExceptionHandledLoad(skeletonGraphic, viewState.SkeletonResourceKey);
            // The load may have brought no data, or the figure may have been destroyed during the
            // await; rebuilding needs both checks.
            if (skeletonGraphic.Data is not null && !skeletonGraphic.IsDestroyed)
            {
                skeletonGraphic.Rebuild();
            }
        }
        hint.Value = viewState.Hint ?? "";
        this.BindEveryFrame(viewState.Cost, text => cost.Value = text ?? "");
        var payment = viewState.PaymentType;
        // An item offer shows the holder with the item icon, an ad offer the holder with the ad
        // icon, and other offers hide the holder and leave the cost text alone.
        GO.SetActive(requireItem, payment is (int)Enums.ShopPaymentType.Item or (int)Enums.ShopPaymentType.ADS);
        GO.SetActive(adIcon, payment == (int)Enums.ShopPaymentType.ADS);
        GO.SetActive(requireItemIcon.SceneObject, payment == (int)Enums.ShopPaymentType.Item);
        if (viewState.ItemRequireResourceKey is not null)
        {
            await AssetLoadUtility.ExceptionHandledLoad(requireItemIcon, viewState.ItemRequireResourceKey);
        }
        purchaseButton.Interactable = viewState.CanPurchase;
        // Handlers are attached last, after the awaited loads, and the backdrop closes the modal
        // just like the return button.
        purchaseButton.SetOnClickDestination(viewState.InvokePurchaseButtonClicked);
        returnButton.SetOnClickDestination(viewState.InvokeReturnButtonClicked);
        bgButton.SetOnClickDestination(viewState.InvokeReturnButtonClicked);
    }
}
