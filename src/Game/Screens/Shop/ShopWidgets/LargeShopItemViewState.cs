/*
 * Holds what a pack row shows and carries its taps outwards. LargeShopItemView binds to the
 * reactive properties and calls InvokeLargeShopItemClicked, which publishes the product id on
 * OnLargeShopItemClicked. The state owns its subject and properties and releases them together in
 * DisposeInternal.
 */
using LastBasement.Game.Shell.Framework;
using R3;
using static LastBasement.Game.Screens.Shop.ShopWidgets.RowClicks;

namespace LastBasement.Game.Screens.Shop.ShopWidgets;

/// <summary>A pack row: its picture, name, description, price and limit.</summary>
public sealed class LargeShopItemViewState : AppViewState, ILargeShopItemState
{
    private readonly Subject<int> _onLargeShopItemClicked = new();

    public ReactiveProperty<string?> ImageResourcesKey { get; } = new();

    public ReactiveProperty<string?> RequireItemResourcesKey { get; } = new();

    public ReactiveProperty<string?> ItemName { get; } = new();

    public ReactiveProperty<string?> Description { get; } = new();

    public ReactiveProperty<string?> Price { get; } = new();

    public ReactiveProperty<int> Bonus { get; } = new();

    public ReactiveProperty<string?> ExpiredTime { get; } = new();

    /// <summary>
    /// The bare number; the row's view binds RemainCountText instead, so a change here alone does
    /// not alter the shown text.
    /// </summary>
    public ReactiveProperty<int> RemainCount { get; } = new();

    public ReactiveProperty<string?> RemainCountText { get; } = new();

    public ReactiveProperty<bool> IsAvailable { get; } = new();

    /// <summary>
    /// Set this before Price: the view reads it only while handling Price, to decide whether the
    /// cost icon shows.
    /// </summary>
    public ReactiveProperty<bool> IsMoneyPrice { get; } = new();

    public Observable<int> OnLargeShopItemClicked => _onLargeShopItemClicked;

    /// <summary>The product's id; it also names the row's copy.</summary>
    public int Id { get; init; }

    /// <summary>
    /// A row with Id 7 emits 7, not its place in the list; once the subject is disposed, nothing is
    /// emitted.
    /// </summary>
    public void InvokeLargeShopItemClicked() => Emit(_onLargeShopItemClicked, Id);

    protected override void DisposeInternal()
    {
        _onLargeShopItemClicked.Dispose();
        ImageResourcesKey.Dispose();
        RequireItemResourcesKey.Dispose();
        ItemName.Dispose();
        Description.Dispose();
        Price.Dispose();
        Bonus.Dispose();
        ExpiredTime.Dispose();
        RemainCount.Dispose();
        RemainCountText.Dispose();
        IsAvailable.Dispose();
        IsMoneyPrice.Dispose();
    }
}
