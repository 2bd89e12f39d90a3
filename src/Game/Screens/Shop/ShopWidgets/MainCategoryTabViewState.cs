/*
 * Holds a main tab's name and selected flag and publishes its taps. MainCategoryTabView binds both
 * properties and calls InvokeMainCategoryTabClicked. A tap does not change IsSelecting here;
 * whoever owns the state has to set it.
 */
using LastBasement.Game.Shell.Framework;
using R3;
using static LastBasement.Game.Screens.Shop.ShopWidgets.RowClicks;

namespace LastBasement.Game.Screens.Shop.ShopWidgets;

/// <summary>A main tab of the shop; a click emits its position.</summary>
public sealed class MainCategoryTabViewState : AppViewState, IMainCategoryTabState
{
    private readonly ReactiveProperty<string?> _categoryName = new();
    private readonly ReactiveProperty<bool> _isSelecting = new();
    private readonly Subject<int> _onMainCategoryTabClicked = new();

    public ReactiveProperty<string?> CategoryName => _categoryName;

    public ReactiveProperty<bool> IsSelecting => _isSelecting;

    public Observable<int> OnMainCategoryTabClicked => _onMainCategoryTabClicked;

    public int Index { get; init; }

    public int Id { get; init; }

    /// <summary>
    /// Index is sent, not Id: a tab with Index 2 and Id 40 emits 2. RowClicks.Emit drops the tap
    /// once the subject is disposed.
    /// </summary>
    public void InvokeMainCategoryTabClicked() => Emit(_onMainCategoryTabClicked, Index);

    protected override void DisposeInternal()
    {
        _categoryName.Dispose();
        _isSelecting.Dispose();
        _onMainCategoryTabClicked.Dispose();
    }
}
