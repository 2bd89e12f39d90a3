/*
 * Runs the sale of one survivor. ViewDidLoad looks up the product and its survivor, fills the view
 * state and subscribes to the two clicks; a purchase click goes to Purchase, which checks the
 * offer and branches on its payment type. Free and item offers unlock at once, ads unlock from a
 * later reward callback, and store offers complete through the checkout's callbacks. Successful
 * paths end in Close, which pops the modal and answers true; a refused or failed attempt answers
 * false and leaves the modal open. The callback can therefore be called more than once while the
 * modal is up.
 */
using System.Globalization;
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Data.Tables.Rows;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Sdk.Ads;
using LastBasement.Game.Core.Sdk.Analytics;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Shop.ShopWidgets;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using R3;

namespace LastBasement.Game.Screens.Shop.SurvivorPurchase;

/// <summary>
/// Unlocks the survivor for free, for its item price or after its ads, then closes and answers the opener at once.
/// An owned survivor is never sold again. Each watched ad is counted and saved at once; an ad reward that arrives
/// after the modal is gone still counts (and unlocks once enough are watched) but touches no view and answers no one.
/// </summary>
public sealed class SurvivorPurchaseModalPresenter : ModalPresenterBase<SurvivorPurchaseModal, SurvivorPurchaseModalView, SurvivorPurchaseModalViewState>
{
    public const string UnlockHint = "Are you sure to unlock this Unit?";
    /// <summary>
    /// The placeholder takes the total number of ads needed, not the number still missing.
    /// </summary>
    public const string AdsHint = "Watch {0} reward Ads to Unlock FREE UNIT";

    private readonly int _shopProductId;
    private readonly Action<bool>? _callback;
    private SurvivorPurchaseModalViewState _viewState = null!;
    /// <summary>
    /// This and survivorMaster stay null until ViewDidLoad finds the rows; Purchase does nothing
    /// while either is null.
    /// </summary>
    private ShopProductMasterData? product;
    private SurvivorMasterData? survivorMaster;

    /// <summary>
    /// Its busy flag makes Purchase ignore further clicks while a store purchase is running.
    /// </summary>
    private readonly StoreCheckout _checkout = new();

    public SurvivorPurchaseModalPresenter(SurvivorPurchaseModal view, ITransitionService transitionService, int shopProductId, Action<bool>? callback)
        : base(view, transitionService)
    {
        _shopProductId = shopProductId;
        _callback = callback;
    }

    protected override Task ViewDidLoad(SurvivorPurchaseModal view, SurvivorPurchaseModalViewState viewState)
    {
        // Cost is the one value the view keeps following; the others are read when it binds, so
        // they have to be set in this method.
        _viewState = viewState;
        // Subscribed before the lookups, so the modal can still be closed when the product or
        // survivor is missing.
        _viewState.OnReturnButtonClicked
            .Subscribe(_ => TransitionService.PopCommandExecuted(null, Enums.PageContainer.Main, Enums.ModalContainer.Main))
            .AddTo(this);
        _viewState.OnPurchaseButtonClicked.Subscribe(_ => Purchase()).AddTo(this);
        product = ShopProductMaster.Instance.GetById(_shopProductId);
        // The product's itemId holds the survivor id here.
        survivorMaster = product is null ? null : SurvivorMaster.Instance.GetBySurvivorId(product.itemId);
        if (product is null || survivorMaster is null)
        {
            _viewState.CanPurchase = false;
            return Task.CompletedTask;
        }
        _viewState.Rarity = survivorMaster.rarity;
        _viewState.SurvivorName = survivorMaster.name;
        if (RoleMaster.Instance.GetById(survivorMaster.role) is { } role)
        {
            _viewState.RoleResourceKey = Constant.Textures.GetRoleModel(role.modelId);
        }
        SetupGroup(_viewState.SurvivorGroupStates[0], survivorMaster.group1);
        SetupGroup(_viewState.SurvivorGroupStates[1], survivorMaster.group2);
        _viewState.SkeletonResourceKey = Constant.Textures.GetUnitUISkeleton(survivorMaster.modelId);
        if (SkillNameMaster.Instance.GetBySkillId(survivorMaster.passiveSkillId) is { } skill)
        {
            _viewState.SpecialSkillTitle = Constant.Localized.KeyToLog(skill.name ?? "");
            _viewState.SpecialSkillResourceKey = Constant.Textures.GetSkillModel(skill.modelId);
            _viewState.SpecialSkillDescription = StringUtility.GetSkillDescription(survivorMaster.passiveSkillId, 1);
        }
        _viewState.PaymentType = product.paymentType;
        _viewState.Hint = UnlockHint;
        // A payment type outside these cases leaves Cost null, which the view shows as empty text,
        // and Purchase answers false for it.
        switch (product.paymentType)
        {
            case (int)Enums.ShopPaymentType.FREE:
                _viewState.Cost.Value = ShopTexts.Free;
                break;
            case (int)Enums.ShopPaymentType.Item:
                _viewState.Cost.Value = ShopTexts.Cost(product.cost);
                if (ItemMaster.Instance.GetById(product.requiredItemId) is { } item)
                {
                    _viewState.ItemRequireResourceKey = Constant.Textures.GetItemModel(item.modelId);
                }
                break;
            case (int)Enums.ShopPaymentType.Money:
                _viewState.Cost.Value = ShopTexts.Money(product.cost);
                break;
            case (int)Enums.ShopPaymentType.ADS:
                _viewState.Cost.Value = AdsCount(product);
                // Replaces the unlock question set above.
                _viewState.Hint = string.Format(CultureInfo.InvariantCulture, AdsHint, WatchTime(product));
                break;
        }
        return Task.CompletedTask;
    }

    /// <summary>
    /// Group id 0 means no group, and an id without rows is treated the same: the badge is disabled
    /// and its name and icon stay unset. Otherwise the first row supplies the icon model.
    /// </summary>
    private static void SetupGroup(SurvivorGroupState state, int groupId)
    {
        var rows = groupId == 0 ? [] : GroupMaster.Instance.GetByGroupId(groupId);
        state.IsDisabled = rows.Length == 0;
        if (rows.Length > 0)
        {
            state.GroupName = Constant.Localized.GetGroupNameLoc(groupId);
            state.ResourceKey = Constant.Textures.GetGroupModel(rows[0].modelId, true);
        }
    }

    /// <summary>
    /// For an ad offer requiredItemId is an ads id, not an item id. Without an ads row one ad is
    /// enough, and without a user record none count as watched.
    /// </summary>
    private static int WatchTime(ShopProductMasterData product) => AdsMaster.Instance.GetById(product.requiredItemId)?.watchTime ?? 1;

    private static int Watched(ShopProductMasterData product) => UserAds.Instance.GetAdsById(product.requiredItemId)?.watchTimes ?? 0;

    /// <summary>
    /// With one of three ads watched this gives "1/3".
    /// </summary>
    private static string AdsCount(ShopProductMasterData product) =>
        string.Create(CultureInfo.InvariantCulture, $"{Watched(product)}/{WatchTime(product)}");

    /// <summary>
    /// Checks run from cheapest refusal to payment: a busy checkout or missing data is ignored
    /// without an answer, while an owned survivor or an offer that fails CanBuy is answered with
    /// false. They must stay ahead of the switch, because its branches charge, unlock or start an
    /// ad.
    /// </summary>
    private void Purchase()
    {
        if (_checkout.IsBusy || product is null || survivorMaster is null)
        {
            return;
        }
        if (ShopRules.IsOwned(survivorMaster.survivorId))
        {
            Log.Info("Survivor {0} is already owned", survivorMaster.survivorId);
            _callback?.Invoke(false);
            return;
        }
        if (!ShopRules.CanBuy(product.id))
        {
            _callback?.Invoke(false);
            return;
        }
        switch (product.paymentType)
        {
            case (int)Enums.ShopPaymentType.FREE:
                Unlock(product, survivorMaster);
                break;
            case (int)Enums.ShopPaymentType.Item:
                // The item is taken first, and a refusal returns before anything is unlocked.
                if (!UserUtility.ConsumeItem(product.requiredItemId, UserUtility.PriceOf(product), false))
                {
                    _callback?.Invoke(false);
                    return;
                }
                Unlock(product, survivorMaster);
                break;
            case (int)Enums.ShopPaymentType.ADS:
                WatchAd(product, survivorMaster);
                break;
            case (int)Enums.ShopPaymentType.Money:
                BuyFromStore(product, survivorMaster);
                break;
            default:
                _callback?.Invoke(false);
                break;
        }
    }

    // The store's grant unlocks and saves; a cancel or a failure answers false and the modal stays.
    private void BuyFromStore(ShopProductMasterData offer, SurvivorMasterData survivor)
    {
        // Success does not go through Unlock, because the store's grant has already unlocked and
        // saved; only the report, the log and the closing are left to do.
        var asked = _checkout.Buy(offer.id, _ =>
        {
            HandleAnalytics.Instance?.LogBuyUnit(survivor.survivorId);
            Log.Info(ShopRules.SuccessMessage, offer.id);
            Close(true);
        }, _ =>
        {
            // Once the modal is gone there is nobody to answer, so a late failure is dropped.
            if (!IsDisposed)
            {
                _callback?.Invoke(false);
            }
        });
        if (!asked)
        {
            _callback?.Invoke(false);
        }
    }

    private void WatchAd(ShopProductMasterData offer, SurvivorMasterData survivor)
    {
        if (AdsManager.Instance is not { } ads)
        {
            _callback?.Invoke(false);
            return;
        }
        // The reward handler runs even after disposal, since a watched ad must still count; the
        // failure handler checks for disposal first.
        ads.ShowRewarded(() => AdWatched(offer, survivor), "", () =>
        {
            if (!IsDisposed)
            {
                _callback?.Invoke(false);
            }
        });
    }

    private void AdWatched(ShopProductMasterData offer, SurvivorMasterData survivor)
    {
        // Counted and saved before anything else, so progress is kept even when more ads are
        // needed or the modal has closed.
        UserAds.Instance.WatchAdsId(offer.requiredItemId);
        DataManager.Instance!.SaveAllUserData();
        // The state belongs to the modal's lifetime, so its Cost must not be written after
        // disposal.
        if (!IsDisposed)
        {
            _viewState.Cost.Value = AdsCount(offer);
        }
        // With three ads needed, the first two rewards return here and the third, 3 < 3 being
        // false, goes on to unlock. The ownership check keeps a further reward from unlocking and
        // reporting the survivor again.
        if (Watched(offer) < WatchTime(offer) || ShopRules.IsOwned(survivor.survivorId))
        {
            return;
        }
        Log.Info(ShopRules.SuccessMessage, offer.id);
        Unlock(offer, survivor);
    }

    // Reported once, at the unlock.
    private void Unlock(ShopProductMasterData offer, SurvivorMasterData survivor)
    {
        HandleAnalytics.Instance?.LogBuyUnit(survivor.survivorId);
        UserSurvivor.Instance.UnlockSurvivor(survivor.survivorId);
        UserUtility.UpdateUserShopAfterPurchased(offer.id, false);
        // Saves after both the survivor and the shop record have changed, and before Close lets
        // the opener react.
        DataManager.Instance!.SaveAllUserData();
        Close(true);
    }

    /// <summary>
    /// Does nothing after disposal, so a late unlock neither pops another screen nor calls the
    /// opener.
    /// </summary>
    private void Close(bool unlocked)
    {
        if (IsDisposed)
        {
            return;
        }
        // The pop is requested before the opener is answered, so anything the opener navigates to
        // is requested after it.
        TransitionService.PopCommandExecuted(null, Enums.PageContainer.Main, Enums.ModalContainer.Main);
        _callback?.Invoke(unlocked);
    }
}
