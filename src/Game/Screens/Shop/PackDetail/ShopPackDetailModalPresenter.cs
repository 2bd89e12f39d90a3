/*
 * Shows one pack and runs its purchase. ViewDidLoad fills the view state from the product, package
 * and item tables, then subscribes to the buttons. Buy checks that a purchase is allowed and takes
 * the paid or the free path; both end in Granted. Granted closes the modal, and AfterPop then
 * opens the receive modal and tells the opener.
 */
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Data.Tables.Rows;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Shop.ShopWidgets;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Widgets.Items;
using R3;

namespace LastBasement.Game.Screens.Shop.PackDetail;

/// <summary>
/// Buying grants the pack, then closes the modal and shows what it held; the success line, the receive modal and
/// the opener's callback follow only a grant that happened.
/// </summary>
public sealed class ShopPackDetailModalPresenter : ModalPresenterBase<ShopPackDetailModal, ShopPackDetailModalView, ShopPackDetailModalViewState>
{
    public const string ExpiryText = "1 days 12h";

    private readonly int _packageId;
    /// <summary>
    /// May be null; otherwise it runs once the receive modal has been requested after a grant.
    /// </summary>
    private readonly Action? _callback;
    private ShopPackDetailModalViewState _viewState = null!;
    /// <summary>
    /// Null when no product belongs to the package; the pack then shows no price and Buy does
    /// nothing.
    /// </summary>
    private ShopProductMasterData? productData;

    /// <summary>
    /// Its IsBusy flag keeps a second tap from starting another payment while one is running.
    /// </summary>
    private readonly StoreCheckout _checkout = new();

    public ShopPackDetailModalPresenter(ShopPackDetailModal view, ITransitionService transitionService, int packageId, Action? callback)
        : base(view, transitionService)
    {
        _packageId = packageId;
        _callback = callback;
    }

    /// <summary>
    /// Takes the reset time in hours: 168 is 7 * 24 and 720 is 30 * 24. Any other value, 0
    /// included, counts as a one-time limit.
    /// </summary>
    public static string PackageTypeText(int resetTime) => resetTime switch
    {
        24 => "Daily Limit",
        168 => "Weekly Limit",
        720 => "Monthly Limit",
        _ => "One-time limit",
    };

    protected override Task ViewDidLoad(ShopPackDetailModal view, ShopPackDetailModalViewState viewState)
    {
        _viewState = viewState;
        productData = ShopProductMaster.Instance.GetByPackageId(_packageId);
        if (PackageMaster.Instance.GetDefaultByPackageId(_packageId) is { } package)
        {
            _viewState.ItemName.Value = Constant.Localized.KeyToLog(package.name ?? "");
            _viewState.Description.Value = Constant.Localized.KeyToLog(package.description ?? "");
        }
        if (productData is not null)
        {
            _viewState.ImageResourcesKey.Value = Constant.Textures.GetProductModel(productData.modelId);
            _viewState.Price.Value = productData.cost == 0f ? ShopTexts.Free : ShopTexts.Money(productData.cost);
            _viewState.Percentage.Value = productData.valuePercentage;
            _viewState.PackageType.Value = PackageTypeText(productData.resetTime);
        }
        // Says only that a product exists; whether the player may buy it is checked on the click.
        _viewState.CanBuy.Value = productData is not null;
        _viewState.ExpiredTime.Value = ExpiryText;
        foreach (var row in PackageMaster.Instance.GetByPackageId(_packageId))
        {
            if (ItemMaster.Instance.GetById(row.itemId) is not { } item)
            {
                // An item id without a table row has no picture to show, so it gets no slot.
                continue;
            }
            var slot = new ItemRewardViewState();
            slot.RewardId.Value = row.itemId;
            slot.Amount.Value = row.amount;
            slot.ImageResourceKey.Value = Constant.Textures.GetItemModel(item.modelId);
            // A row with amount 0 is still listed, but marked as disabled.
            slot.IsDisabled.Value = row.amount == 0;
            _viewState.ItemRewardViewStates.Add(slot);
        }
        _viewState.BuyButtonClicked.Subscribe(_ => Buy()).AddTo(this);
        _viewState.CloseButtonClicked
            .Subscribe(_ => TransitionService.PopCommandExecuted(null, Enums.PageContainer.Main, Enums.ModalContainer.Main))
            .AddTo(this);
        return Task.CompletedTask;
    }

    private void Buy()
    {
        // Checked at each click, because the limit can be used up while the modal is open.
        if (_checkout.IsBusy || productData is null || !ShopRules.CanBuy(productData.id))
        {
            return;
        }
        if (productData.cost > 0f)
        {
            var id = productData.id;
            // The id is copied first, so the callback reports the product this payment was started
            // for.
            _checkout.Buy(id, _ => Granted(id));
            return;
        }
        // A free pack needs no payment and is granted at once; when that returns false, the modal
        // stays open.
        if (UserUtility.AddItemFromProductId(productData.id))
        {
            Granted(productData.id);
        }
    }

    // A cancelled or declined payment leaves the modal open with nothing granted.
    private void Granted(int productId)
    {
        Log.Info(ShopRules.SuccessMessage, productId);
        // A payment can finish after the modal is gone. Popping then could close a different
        // modal, so only the log line is written and AfterPop does not run.
        if (!IsDisposed)
        {
            TransitionService.PopCommandExecuted(AfterPop, Enums.PageContainer.Main, Enums.ModalContainer.Main);
        }
    }

    /// <summary>
    /// Runs as the pop's callback, so that the receive modal opens after this one has closed.
    /// </summary>
    private void AfterPop()
    {
        var granted = new OrderedDictionary<int, int>();
        foreach (var row in PackageMaster.Instance.GetByPackageId(_packageId))
        {
            // Rows with the same item are added up: 10 and then 20 of one item give a single entry
            // of 30, at the place of the first row.
            granted[row.itemId] = granted.GetValueOrDefault(row.itemId) + row.amount;
        }
        TransitionService.OpenItemReceiveModal(granted);
        _callback?.Invoke();
    }
}
