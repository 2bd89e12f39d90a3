using LastBasement.Game.Shell.Framework;
using R3;
using static LastBasement.Game.Screens.Shop.ShopWidgets.RowClicks;

namespace LastBasement.Game.Screens.Shop.ShopWidgets;

/// <summary>A pass card: its price, value tag and the days left while subscribed.</summary>
public sealed class SubscriptionItemViewState : AppViewState, ISubscriptionItemState
{
    private readonly Subject<int> _onSubscriptionItemClicked = new();

    public ReactiveProperty<string?> Price { get; } = new();

    public ReactiveProperty<int> Percentage { get; } = new();

    /// <summary>Empty while not subscribed.</summary>
    public ReactiveProperty<string?> ExpiredTime { get; } = new();

    public Observable<int> OnSubscriptionItemClicked => _onSubscriptionItemClicked;

    public int SubscriptionId { get; init; }

    /// <summary>The product's id; it names the card's copy.</summary>
    public int Id { get; init; }

    /// <summary>The key of the pass's own card layout.</summary>
    public string SubscriptionPrefabAddress { get; init; } = "";

    public void InvokeSubscriptionItemClicked() => Emit(_onSubscriptionItemClicked, SubscriptionId);

    protected override void DisposeInternal()
    {
        _onSubscriptionItemClicked.Dispose();
        Price.Dispose();
        Percentage.Dispose();
        ExpiredTime.Dispose();
    }
}
