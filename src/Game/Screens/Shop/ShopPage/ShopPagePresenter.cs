/*
 * Fills the shop's view state from the master tables and the player's records, and handles the
 * taps that come back. ViewDidLoad fills the currency bar and the tabs; choosing a main tab
 * refills the sub tabs, and either choice ends in SetupItemList, which picks a list builder by
 * product kind. Each builder ties its rows to a click handler that looks the product up again
 * before an ad, a store checkout, a modal or a direct grant follows. The setup methods use
 * _viewState, so ViewDidLoad has to run first.
 */
using LastBasement.Engine.Async;
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Data.Tables.Rows;
using LastBasement.Game.Core.Purchases;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Sdk.Ads;
using LastBasement.Game.Core.Sdk.Analytics;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Shop.ShopWidgets;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using R3;

namespace LastBasement.Game.Screens.Shop.ShopPage;

/// <summary>
/// Builds the tabs and the shown list, and runs each product's purchase. Every tap first asks whether the product
/// may still be granted, so a used-up limit opens, asks and grants nothing; the views and pops that follow a grant
/// are skipped once the page is gone, while the grant itself stands.
/// </summary>
public sealed class ShopPagePresenter : PagePresenterBase<ShopPage, ShopView, ShopViewState>
{
    /// <summary>
    /// Half a second between a successful survivor purchase and the intro modal. The delay is
    /// called with ignoreTimeScale false, so it follows the game's time scale.
    /// </summary>
    public const int UnitIntroDelayMilliseconds = 500;

    /// <summary>
    /// Index of the main tab to open on, not a category id; -1 asks for none.
    /// </summary>
    private readonly int _initTab;
    private ShopPage _page = null!;
    private ShopViewState _viewState = null!;
    /// <summary>
    /// Survivor whose purchase modal was opened last. OnSurvivorClicked sets it,
    /// PopUnlockSurvivorModal uses it and sets it back to -1.
    /// </summary>
    private int _selectedUnitId = -1;
    /// <summary>
    /// Set when the page starts its pop exit and not cleared again. It covers the time in which the
    /// page is on its way out but not yet disposed.
    /// </summary>
    private bool _leaving;

    /// <summary>
    /// Shared by the small items and the passes that are paid with money.
    /// </summary>
    private readonly StoreCheckout _checkout = new();

    public ShopPagePresenter(ShopPage view, ITransitionService transitionService, int initTab)
        : base(view, transitionService) => _initTab = initTab;

    /// <summary>
    /// Fills the main tabs, then the sub tabs and the list of the first one. With an empty table
    /// there is no tab to select, and no list is set up.
    /// </summary>
    public void InitializeMainCategory()
    {
        var rows = ShopMaster.Instance.GetUniqueMainCategory();
        ShopViewState.Replace(_viewState.MainCategoryTabViewStates, rows.Select((row, i) =>
        {
            var tab = new MainCategoryTabViewState { Index = i, Id = row.categoryId };
            tab.CategoryName.Value = row.categoryName;
            tab.IsSelecting.Value = i == _viewState.MainCategorySelectingIndex.Value;
            tab.OnMainCategoryTabClicked.Subscribe(SelectMainCategory);
            return tab;
        }).ToList());
        if (rows.Length > 0)
        {
            SetupSubcategory(rows[0].categoryId);
        }
    }

    /// <summary>
    /// Refills the sub tabs of a main category and then the product list. Both selection indexes
    /// have to be set before the call, because the tabs and the list are built from them.
    /// </summary>
    public void SetupSubcategory(int mainCategoryId)
    {
        var rows = ShopMaster.Instance.GetByMainCategory(mainCategoryId);
        ShopViewState.Replace(_viewState.SubcategoryTabViewStates, rows.Select((row, i) =>
        {
            var tab = new SubcategoryTabViewState { Index = i, Id = row.subcategoryId };
            tab.CategoryName.Value = row.subcategoryName;
            tab.IsSelecting.Value = i == _viewState.SubcategorySelectingIndex.Value;
            tab.OnSubcategoryTabClicked.Subscribe(SelectSubcategory);
            return tab;
        }).ToList());
        // Stepped after the tabs are replaced, so the view rebuilds its bar from the new ones.
        _viewState.SubcategoryVersion.Value++;
        SetupItemList();
    }

    /// <summary>A main tab starts on its first sub tab.</summary>
    public void SelectMainCategory(int index)
    {
        var tabs = _viewState.MainCategoryTabViewStates;
        if (index < 0 || index >= tabs.Count)
        {
            return;
        }
        _viewState.MainCategorySelectingIndex.Value = index;
        tabs.ForEach(t => t.IsSelecting.Value = t.Index == index);
        // Reset before SetupSubcategory, which marks the tab at this index as selected. If sub tab
        // 2 was open, the new main tab would otherwise start on its own sub tab 2.
        _viewState.SubcategorySelectingIndex.Value = 0;
        SetupSubcategory(tabs[index].Id);
    }

    /// <summary>
    /// Changes only the selection marks and the list; the sub tabs stay as they are, so
    /// SubcategoryVersion is not stepped.
    /// </summary>
    public void SelectSubcategory(int index)
    {
        _viewState.SubcategorySelectingIndex.Value = index;
        _viewState.SubcategoryTabViewStates.ForEach(t => t.IsSelecting.Value = t.Index == index);
        SetupItemList();
    }

    /// <summary>Refills the list of the selected tabs (the tab bars stay) and has the view rebuild it.</summary>
    public void SetupItemList()
    {
        var mains = _viewState.MainCategoryTabViewStates;
        if (mains.Count == 0)
        {
            return;
        }
        // The clamp keeps the index inside the list: with 3 tabs, an index of 5 reads tab 2.
        var mainId = mains[Math.Clamp(_viewState.MainCategorySelectingIndex.Value, 0, mains.Count - 1)].Id;
        var subs = _viewState.SubcategoryTabViewStates;
        var sub = _viewState.SubcategorySelectingIndex.Value;
        // A main category without sub tabs, or an index outside them, gives id 0.
        var subId = sub >= 0 && sub < subs.Count ? subs[sub].Id : 0;
        // The category row decides which kind of list is shown, so products under one pair of tabs
        // share a card type. A missing row gives -1, which falls to the default case and leaves
        // the shown list and its version untouched.
        var kind = ShopMaster.Instance.GetByCategory(mainId, subId)?.productKind ?? -1;
        switch (kind)
        {
            case 0:
                SetupSmallItemList(mainId, subId);
                break;
            case 1:
                SetupLargeItemList(mainId, subId);
                break;
            case 2:
                SetupSubcriptionList(mainId, subId);
                break;
            case 3:
                SetupSurvivorItemList(mainId, subId);
                break;
            default:
                return;
        }
        // Set before the version is stepped, because the view reads TabType to decide which list
        // to rebuild.
        _viewState.TabType.Value = kind;
        // Counting up gives a new value each time, so a refill is announced even when TabType
        // stays the same, as after a purchase on the open tab.
        _viewState.ItemListVersion.Value++;
    }

    /// <summary>
    /// Makes one card per product, with the stock and first-purchase bonus taken from the player's
    /// record. The click handler gets only the product id, so it checks the state at the time of
    /// the tap, not the one shown on the card.
    /// </summary>
    public void SetupSmallItemList(int mainCategoryId, int subcategoryId) =>
        ShopViewState.Replace(_viewState.SmallItemViewStates, Products(mainCategoryId, subcategoryId).Select(product =>
        {
            var (remain, bought) = Record(product.id);
            var (price, isMoney) = ShopTexts.RowPrice(product);
            var row = new SmallShopItemViewState { Id = product.id };
            row.ImageResourcesKey.Value = Constant.Textures.GetProductModel(product.modelId);
            row.RequireItemResourcesKey.Value = PayingItemKey(product);
            row.Rarity.Value = product.rarity;
            row.Value.Value = product.itemAmount;
            // The bonus shows only while nothing has been bought: a product with a bonusAmount of
            // 50 shows 50 at boughtTime 0 and 0 from the first purchase on.
            row.FirstTimeAddedValue.Value = bought != 0 ? 0 : product.bonusAmount;
            row.Price.Value = price;
            row.HasBonus.Value = product.valuePercentage > 0;
            row.Bonus.Value = product.valuePercentage;
            row.ExpiredTime.Value = "";
            row.RemainCount.Value = remain;
            row.RemainCountText.Value = ShopTexts.LimitText(remain, product.resetTime);
            // Only a remain of exactly 0 makes the card unavailable; a negative value counts as
            // available. A product without a record gets 0 from Record, so it is unavailable too.
            row.IsAvailable.Value = remain != 0;
            row.IsMoneyPrice.Value = isMoney;
            row.PaymentType.Value = product.paymentType;
            row.OnSmallShopItemClicked.Subscribe(_ => OnSmallItemClicked(product.id));
            return row;
        }).ToList());

    public void SetupLargeItemList(int mainCategoryId, int subcategoryId) =>
        ShopViewState.Replace(_viewState.LargeItemViewStates, Products(mainCategoryId, subcategoryId).Select(product =>
        {
            var (remain, _) = Record(product.id);
            var (price, isMoney) = ShopTexts.RowPrice(product);
            var row = new LargeShopItemViewState { Id = product.id };
            row.ImageResourcesKey.Value = Constant.Textures.GetProductModel(product.modelId);
            row.RequireItemResourcesKey.Value = PayingItemKey(product);
            // Name and description come from the pack's default package row. Without such a row
            // they stay unset, and OnPackClicked ignores the tap.
            if (PackageMaster.Instance.GetDefaultByPackageId(product.packId) is { } package)
            {
                row.ItemName.Value = Constant.Localized.KeyToLog(package.name ?? "");
                row.Description.Value = Constant.Localized.KeyToLog(package.description ?? "");
            }
            row.Price.Value = price;
            row.Bonus.Value = product.valuePercentage;
            row.ExpiredTime.Value = "";
            row.RemainCount.Value = remain;
            row.RemainCountText.Value = ShopTexts.LimitText(remain, product.resetTime);
            row.IsAvailable.Value = remain != 0;
            row.IsMoneyPrice.Value = isMoney;
            row.OnLargeShopItemClicked.Subscribe(_ => OnPackClicked(product.id));
            return row;
        }).ToList());

    /// <summary>
    /// Makes one pass card per product. For these products itemId is a subscription id, which picks
    /// both the card layout and the player's subscription record.
    /// </summary>
    public void SetupSubcriptionList(int mainCategoryId, int subcategoryId) =>
        ShopViewState.Replace(_viewState.SubscriptionItemViewStates, Products(mainCategoryId, subcategoryId).Select(product =>
        {
            var card = new SubscriptionItemViewState
            {
                Id = product.id,
                SubscriptionId = product.itemId,
                SubscriptionPrefabAddress = Constant.Prefabs.GetSubscriptionPrefab(product.itemId),
            };
            card.Price.Value = ShopTexts.PassPrice(product);
            card.Percentage.Value = product.valuePercentage;
            // Only a running subscription shows its remaining time. The days are turned into hours
            // for the text, so a dayRemain of 3 is passed as 72.
            card.ExpiredTime.Value = UserSubscription.Instance.GetBySubscriptionId(product.itemId) is { subbed: true } record
                ? StringUtility.TimeToEndSubscription(record.dayRemain * 24)
                : "";
            card.OnSubscriptionItemClicked.Subscribe(_ => OnPassClicked(product.id));
            return card;
        }).ToList());

    public void SetupSurvivorItemList(int mainCategoryId, int subcategoryId) =>
        ShopViewState.Replace(_viewState.SurvivorItemViewStates, Products(mainCategoryId, subcategoryId).Select(product =>
        {
            var (remain, _) = Record(product.id);
            var survivor = SurvivorMaster.Instance.GetBySurvivorId(product.itemId);
            var row = new SurvivorShopItemViewState { Id = product.id };
            // Without a survivor row the card still appears with its price, but picture, name and
            // rarity stay at their defaults.
            if (survivor is not null)
            {
                row.ImageResourcesKey.Value = Constant.Textures.GetUnitModel(survivor.modelId, IconSize.Medium);
                row.Name.Value = survivor.name;
                row.Rarity.Value = survivor.rarity;
            }
            row.RequireItemResourcesKey.Value = PayingItemKey(product);
            row.Price.Value = ShopTexts.SurvivorPrice(product);
            // A survivor the player already owns cannot be bought again, even with stock left.
            // OnSurvivorClicked repeats both checks on the tap.
            row.IsAvailable.Value = remain != 0 && !ShopRules.IsOwned(product.itemId);
            row.PaymentType.Value = product.paymentType;
            row.OnSurvivorShopItemClicked.Subscribe(_ => OnSurvivorClicked(product.id));
            return row;
        }).ToList());

    /// <summary>
    /// Copies the current balances into the state. Nothing here follows UserStatus, so it has to be
    /// called again after each purchase.
    /// </summary>
    public void SetupResourcesBar()
    {
        _viewState.UserCrystal.Value = UserStatus.Instance.GetCrystal();
        _viewState.UserGold.Value = UserStatus.Instance.GetGold();
    }

    /// <summary>The purchase modal's answer: a bought survivor is introduced after a short pause.</summary>
    public void BuyingSurvivor(bool isSuccess)
    {
        if (isSuccess)
        {
            PopUnlockSurvivorModal().FireAndForget();
        }
    }

    /// <summary>The pause ends with the page, or as it starts to leave: a closed shop opens nothing and refills nothing.</summary>
    public async Task PopUnlockSurvivorModal()
    {
        try
        {
            // The page's destroy token ends the wait early; the cancellation is caught below and
            // treated as a normal end.
            await Frames.Delay(UnitIntroDelayMilliseconds, ignoreTimeScale: false, _page.SceneObject.DestroyToken);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (IsDisposed || _leaving)
        {
            return;
        }
        // Uses the survivor id, so the reset to -1 has to come after it.
        TransitionService.OpenUnitIntroModal(_selectedUnitId);
        Refresh();
        _selectedUnitId = -1;
    }

    protected override Task ViewDidLoad(ShopPage view, ShopViewState viewState)
    {
        // Both fields must be set before the calls below, which write into the state.
        _page = view;
        _viewState = viewState;
        SetupResourcesBar();
        _viewState.OnReturnButtonClicked
            .Subscribe(_ => TransitionService.PopCommandExecuted(null, Enums.PageContainer.Main, Enums.ModalContainer.Main))
            .AddTo(this);
        _viewState.OnHomeButtonClicked
            .Subscribe(_ => TransitionService.PopToHomePage(Enums.PageContainer.Main, Enums.ModalContainer.Main))
            .AddTo(this);
        InitializeMainCategory();
        // Checked after InitializeMainCategory, because the valid range is the number of tabs it
        // made: with 4 tabs, 0 to 3 are accepted and 4 only logs a warning.
        if (_initTab != -1)
        {
            if (_initTab >= 0 && _initTab < _viewState.MainCategoryTabViewStates.Count)
            {
                // The selection waits until the view calls this at the end of its Initialize, when
                // the main tabs are built and the bindings are in place.
                _viewState.InitializeCallback = () => SelectMainCategory(_initTab);
            }
            else
            {
                Log.Warning("The shop has no tab {0}; it opens on its first tab", _initTab);
            }
        }
        return Task.CompletedTask;
    }

    protected override Task ViewWillPopExit(ShopPage view, ShopViewState viewState)
    {
        _leaving = true;
        return Task.CompletedTask;
    }

    /// <summary>
    /// Turns a sub category id of 0 or less into -1 for the table lookup; a positive id is passed
    /// on as it is.
    /// </summary>
    private static ShopProductMasterData[] Products(int mainCategoryId, int subcategoryId) =>
        ShopProductMaster.Instance.GetByCategoryId(mainCategoryId, subcategoryId > 0 ? subcategoryId : -1);

    /// <summary>
    /// A product without a record reads as no stock and never bought.
    /// </summary>
    private static (int Remain, int BoughtTime) Record(int productId) =>
        UserShop.Instance.GetByProductId(productId) is { } record ? (record.remain, record.boughtTime) : (0, 0);

    // Only an item-paid product shows the paying item; an ad-paid one names an ads row there, not an item.
    private static string? PayingItemKey(ShopProductMasterData product) =>
        product.paymentType == (int)Enums.ShopPaymentType.Item && product.requiredItemId != -1
            && ItemMaster.Instance.GetById(product.requiredItemId) is { } item
            ? Constant.Textures.GetItemModel(item.modelId)
            : null;

    private void Refresh()
    {
        SetupItemList();
        SetupResourcesBar();
    }

    /// <summary>
    /// Sends the tap down one of three ways: a rewarded ad, a store checkout, or a direct purchase
    /// for the rest. The order matters, since an ad-paid product is settled before its price is
    /// looked at.
    /// </summary>
    private void OnSmallItemClicked(int productId)
    {
        if (ShopProductMaster.Instance.GetById(productId) is not { } product || !ShopRules.CanBuy(productId))
        {
            return;
        }
        if (product.paymentType == (int)Enums.ShopPaymentType.ADS)
        {
            // The item is bought in the reward callback, not on the tap. Without an AdsManager the
            // tap does nothing.
            AdsManager.Instance?.ShowRewarded(() => BuySmallItem(product), "", null);
            return;
        }
        if (StorePurchases.IsMoneyPriced(product))
        {
            BuyFromStore(product.id, items => TransitionService.OpenItemReceiveModal(items));
            return;
        }
        BuySmallItem(product);
    }

    private void BuySmallItem(ShopProductMasterData product)
    {
        // A refused purchase stops here, before anything is logged, saved or shown.
        if (!UserUtility.BuyItemFromProductId(product.id))
        {
            return;
        }
        HandleAnalytics.Instance?.LogBuyResources(product.itemId);
        // Saved before the IsDisposed check, so an item earned by an ad is kept even if the page
        // closed meanwhile.
        DataManager.Instance!.SaveAllUserData();
        if (IsDisposed)
        {
            return;
        }
        TransitionService.OpenItemReceiveModal(new OrderedDictionary<int, int> { [product.itemId] = product.itemAmount });
        Refresh();
    }

    private void OnPackClicked(int productId)
    {
        // The tap needs a product, a purchase that is still allowed, and a default package row,
        // whose packageId the detail modal is opened with.
        if (ShopProductMaster.Instance.GetById(productId) is not { } product || !ShopRules.CanBuy(productId)
            || PackageMaster.Instance.GetDefaultByPackageId(product.packId) is not { } package)
        {
            return;
        }
        // The modal handles the purchase. Its callback may arrive after the page is gone, so it
        // checks IsDisposed before refilling the bar and the list.
        TransitionService.OpenPackageDetail(package.packageId, () =>
        {
            if (!IsDisposed)
            {
                SetupResourcesBar();
                SetupItemList();
            }
        });
    }

    private void OnPassClicked(int productId)
    {
        if (ShopProductMaster.Instance.GetById(productId) is not { } product || !ShopRules.CanBuy(productId))
        {
            return;
        }
        // A pass with a price goes through the store; one with a cost of 0 is granted right away
        // by GrantPass.
        if (product.cost > 0f)
        {
            BuyFromStore(product.id, items =>
            {
                Log.Info(ShopRules.SuccessMessage, product.id);
                TransitionService.OpenItemReceiveModal(items);
            });
            return;
        }
        GrantPass(product);
    }

    // The grant stands whatever happens to the page; what it shows is skipped once the page is gone.
    private void BuyFromStore(int productId, Action<OrderedDictionary<int, int>> show)
    {
        _checkout.Buy(productId, items =>
        {
            if (!IsDisposed)
            {
                // The page is brought up to date before the modal opens over it, so the new stock
                // and balances are already in place underneath.
                Refresh();
                show(items);
            }
        });
    }

    // The purchase is recorded before the grant's save, so a quit right after cannot grant a limited pass again.
    private void GrantPass(ShopProductMasterData product)
    {
        var subscriptionId = product.itemId;
        // Without a subscription record nothing is granted or recorded.
        if (UserSubscription.Instance.GetBySubscriptionId(subscriptionId) is not { } record)
        {
            return;
        }
        // Read before SubscribeTo, so the grant and the items shown below both use the status from
        // before this purchase and list the same rewards.
        var subbed = record.subbed;
        Log.Info(ShopRules.SuccessMessage, product.id);
        UserUtility.SubscribeTo(subscriptionId, false);
        UserUtility.UpdateUserShopAfterPurchased(product.id, false);
        // The grant comes ahead of the IsDisposed check; only the refresh and the modal depend on
        // the page.
        UserUtility.AddItemFromSubscription(subscriptionId, true, subbed);
        if (IsDisposed)
        {
            return;
        }
        Refresh();
        TransitionService.OpenItemReceiveModal(new OrderedDictionary<int, int>(UserUtility.GetItemFromSubscription(subscriptionId, true, subbed)));
    }

    private void OnSurvivorClicked(int productId)
    {
        if (ShopProductMaster.Instance.GetById(productId) is not { } product || !ShopRules.CanBuy(productId)
            || ShopRules.IsOwned(product.itemId))
        {
            return;
        }
        // Set before the modal opens, because BuyingSurvivor gets only a success flag and the
        // intro needs to know which survivor was bought.
        _selectedUnitId = product.itemId;
        TransitionService.OpenSurvivorPurchase(productId, BuyingSurvivor);
    }
}
