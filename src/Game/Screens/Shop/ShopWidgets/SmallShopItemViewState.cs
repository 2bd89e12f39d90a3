using LastBasement.Game.Shell.Framework;
using R3;
using static LastBasement.Game.Screens.Shop.ShopWidgets.RowClicks;

namespace LastBasement.Game.Screens.Shop.ShopWidgets;

/// <summary>A small product card: one item, its price, limit and first-purchase bonus.</summary>
public sealed class SmallShopItemViewState : AppViewState, ISmallShopItemState
{
    private readonly Subject<int> _onSmallShopItemClicked = new();

    public ReactiveProperty<string?> ImageResourcesKey { get; } = new();

    /// <summary>The paying item's icon; unset unless the product is paid with an item.</summary>
    public ReactiveProperty<string?> RequireItemResourcesKey { get; } = new();

    public ReactiveProperty<int> Rarity { get; } = new();

    public ReactiveProperty<int> Value { get; } = new();

    /// <summary>The first-purchase bonus while none was bought yet, else 0.</summary>
    public ReactiveProperty<int> FirstTimeAddedValue { get; } = new();

    public ReactiveProperty<string?> Price { get; } = new();

    public ReactiveProperty<bool> HasBonus { get; } = new();

    public ReactiveProperty<int> Bonus { get; } = new();

    public ReactiveProperty<string?> ExpiredTime { get; } = new();

    public ReactiveProperty<int> RemainCount { get; } = new();

    public ReactiveProperty<string?> RemainCountText { get; } = new();

    public ReactiveProperty<bool> IsAvailable { get; } = new();

    public ReactiveProperty<bool> IsMoneyPrice { get; } = new();

    /// <summary>How it is paid; an ad-paid card shows the ad icon where the paying item would be.</summary>
    public ReactiveProperty<int> PaymentType { get; } = new();

    public Observable<int> OnSmallShopItemClicked => _onSmallShopItemClicked;

    /// <summary>The product's id; it also names the card's copy.</summary>
    public int Id { get; init; }

    public void InvokeSmallShopItemClicked() => Emit(_onSmallShopItemClicked, Id);

    protected override void DisposeInternal()
    {
        _onSmallShopItemClicked.Dispose();
        ImageResourcesKey.Dispose();
        RequireItemResourcesKey.Dispose();
        Rarity.Dispose();
        Value.Dispose();
        FirstTimeAddedValue.Dispose();
        Price.Dispose();
        HasBonus.Dispose();
        Bonus.Dispose();
        ExpiredTime.Dispose();
        RemainCount.Dispose();
        RemainCountText.Dispose();
        IsAvailable.Dispose();
        IsMoneyPrice.Dispose();
        PaymentType.Dispose();
    }
}
