/*
 * Turns item ids and amounts into reward slots and closes the modal on confirm. ViewDidLoad adds a
 * slot for each item that has a table row, then subscribes to the confirm event. The view walks
 * the slot list once in its Initialize, so a slot added after that would not be shown.
 */
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Widgets.Items;
using R3;

namespace LastBasement.Game.Screens.Shop.ItemReceive;

public sealed class ItemReceiveModalPresenter : ModalPresenterBase<ItemReceiveModal, ItemReceiveModalView, ItemReceiveModalViewState>
{
    /// <summary>
    /// Item id to amount; the ordered type keeps the slots in the order the caller added the items.
    /// </summary>
    private readonly OrderedDictionary<int, int> _itemDict;
    private ItemReceiveModalViewState _viewState = null!;

    public ItemReceiveModalPresenter(ItemReceiveModal view, ITransitionService transitionService, OrderedDictionary<int, int> itemDict)
        : base(view, transitionService) => _itemDict = itemDict;

    protected override Task ViewDidLoad(ItemReceiveModal view, ItemReceiveModalViewState viewState)
    {
        _viewState = viewState;
        foreach (var (itemId, amount) in _itemDict)
        {
            // An item without a row was never granted (AddItem skips it), so it gets no slot.
            if (ItemMaster.Instance.GetById(itemId) is not { } item)
            {
                continue;
            }
            var slot = new ItemRewardViewState();
            slot.RewardId.Value = itemId;
            slot.Amount.Value = amount;
            slot.ImageResourceKey.Value = Constant.Textures.GetItemModel(item.modelId);
            // From here on the view state owns the slot and disposes it.
            _viewState.ItemRewardViewStates.Add(slot);
        }
        _viewState.ConfirmButtonClicked
            .Subscribe(_ => TransitionService.PopCommandExecuted(null, Enums.PageContainer.Main, Enums.ModalContainer.Main))
            .AddTo(this);
        return Task.CompletedTask;
    }
}
