using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Collection.SurvivorSort;

/// <summary>One sort option: its picture and its tap.</summary>
public sealed class ItemSortViewState : AppViewState, IItemSortState
{
    private readonly Subject<Unit> _onItemSortClicked = new();

    /// <summary>The group or role the option sorts by; its copy is named after it.</summary>
    public int Id { get; init; }

    public ReactiveProperty<string?> PotraitResourceKey { get; } = new();

    public Observable<Unit> OnItemSortClicked => _onItemSortClicked;

    void IItemSortState.InvokeItemSortClicked() => _onItemSortClicked.OnNext(Unit.Default);

    protected override void DisposeInternal()
    {
        PotraitResourceKey.Dispose();
        _onItemSortClicked.Dispose();
    }
}
