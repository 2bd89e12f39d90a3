using LastBasement.Game.Screens.Shop.ShopWidgets;
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Shop.ShopPage;

/// <summary>
/// The shop's tabs and lists. The presenter replaces a list's row states at each refill (disposing the replaced
/// ones) and then steps that list's version, which the view rebuilds from.
/// </summary>
public sealed class ShopViewState : AppViewState, IShopState
{
    private readonly Subject<Unit> _onReturnButtonClicked = new();
    private readonly Subject<Unit> _onHomeButtonClicked = new();

    public ReactiveProperty<int> UserCrystal { get; } = new();

    public ReactiveProperty<int> UserGold { get; } = new();

    public Observable<Unit> OnReturnButtonClicked => _onReturnButtonClicked;

    public Observable<Unit> OnHomeButtonClicked => _onHomeButtonClicked;

    /// <summary>Run by the view once it is bound.</summary>
    public Action? InitializeCallback { get; set; }

    public ReactiveProperty<int> MainCategorySelectingIndex { get; } = new();

    public ReactiveProperty<int> SubcategorySelectingIndex { get; } = new();

    /// <summary>The shown list's kind: 0 small, 1 packs, 2 passes, 3 survivors.</summary>
    public ReactiveProperty<int> TabType { get; } = new();

    /// <summary>Stepped after each rebuild of the sub tabs.</summary>
    public ReactiveProperty<int> SubcategoryVersion { get; } = new();

    /// <summary>Stepped after each refill of the shown list.</summary>
    public ReactiveProperty<int> ItemListVersion { get; } = new();

    public List<MainCategoryTabViewState> MainCategoryTabViewStates { get; } = new();

    public List<SubcategoryTabViewState> SubcategoryTabViewStates { get; } = new();

    public List<SmallShopItemViewState> SmallItemViewStates { get; } = new();

    public List<LargeShopItemViewState> LargeItemViewStates { get; } = new();

    public List<SubscriptionItemViewState> SubscriptionItemViewStates { get; } = new();

    public List<SurvivorShopItemViewState> SurvivorItemViewStates { get; } = new();

    public void InvokeReturnButtonClicked() => _onReturnButtonClicked.OnNext(Unit.Default);

    public void InvokeHomeButtonClicked() => _onHomeButtonClicked.OnNext(Unit.Default);

    /// <summary>Disposes the list's states and puts <paramref name="fresh"/> in their place.</summary>
    public static void Replace<T>(List<T> list, IEnumerable<T> fresh)
        where T : AppViewState
    {
        foreach (var old in list)
        {
            old.Dispose();
        }
        list.Clear();
        list.AddRange(fresh);
    }

    protected override void DisposeInternal()
    {
        _onReturnButtonClicked.Dispose();
        _onHomeButtonClicked.Dispose();
        UserCrystal.Dispose();
        UserGold.Dispose();
        MainCategorySelectingIndex.Dispose();
        SubcategorySelectingIndex.Dispose();
        TabType.Dispose();
        SubcategoryVersion.Dispose();
        ItemListVersion.Dispose();
        Replace(MainCategoryTabViewStates, []);
        Replace(SubcategoryTabViewStates, []);
        Replace(SmallItemViewStates, []);
        Replace(LargeItemViewStates, []);
        Replace(SubscriptionItemViewStates, []);
        Replace(SurvivorItemViewStates, []);
    }
}
