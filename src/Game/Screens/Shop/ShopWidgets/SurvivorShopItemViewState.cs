using LastBasement.Game.Shell.Framework;
using R3;
using static LastBasement.Game.Screens.Shop.ShopWidgets.RowClicks;

namespace LastBasement.Game.Screens.Shop.ShopWidgets;

/// <summary>A survivor for sale: portrait, name, rarity and how it is paid.</summary>
public sealed class SurvivorShopItemViewState : AppViewState, ISurvivorShopItemState
{
    private readonly Subject<int> _onSurvivorShopItemClicked = new();

    public ReactiveProperty<string?> ImageResourcesKey { get; } = new();

    public ReactiveProperty<string?> RequireItemResourcesKey { get; } = new();

    public ReactiveProperty<string?> Price { get; } = new();

    public ReactiveProperty<string?> Name { get; } = new();

    /// <summary>False once bought out or once the survivor is owned.</summary>
    public ReactiveProperty<bool> IsAvailable { get; } = new();

    public ReactiveProperty<int> Rarity { get; } = new();

    public ReactiveProperty<int> PaymentType { get; } = new();

    public Observable<int> OnSurvivorShopItemClicked => _onSurvivorShopItemClicked;

    /// <summary>The product's id; it also names the card's copy.</summary>
    public int Id { get; init; }

    public void InvokeSurvivorShopItemClicked() => Emit(_onSurvivorShopItemClicked, Id);

    protected override void DisposeInternal()
    {
        _onSurvivorShopItemClicked.Dispose();
        ImageResourcesKey.Dispose();
        RequireItemResourcesKey.Dispose();
        Price.Dispose();
        Name.Dispose();
        IsAvailable.Dispose();
        Rarity.Dispose();
        PaymentType.Dispose();
    }
}
