/*
 * Holds the name and selection flag that SubcategoryTabView displays, and turns its button click
 * into an event for subscribers. The click does not touch IsSelecting; selection changes only when
 * other code sets that property.
 */
using LastBasement.Game.Shell.Framework;
using R3;
using static LastBasement.Game.Screens.Shop.ShopWidgets.RowClicks;

namespace LastBasement.Game.Screens.Shop.ShopWidgets;

/// <summary>A sub tab of a main tab; a click emits its position.</summary>
public sealed class SubcategoryTabViewState : AppViewState, ISubcategoryTabState
{
    private readonly ReactiveProperty<string?> _categoryName = new();
    private readonly ReactiveProperty<bool> _isSelecting = new();
    private readonly Subject<int> _onSubcategoryTabClicked = new();

    public ReactiveProperty<string?> CategoryName => _categoryName;

    public ReactiveProperty<bool> IsSelecting => _isSelecting;

    public Observable<int> OnSubcategoryTabClicked => _onSubcategoryTabClicked;

    public int Index { get; init; }

    public int Id { get; init; }

    /// <summary>
    /// Sends Index rather than Id, so subscribers must look the tab up by position.
    /// </summary>
    public void InvokeSubcategoryTabClicked() => Emit(_onSubcategoryTabClicked, Index);

    /// <summary>
    /// The subject and both properties are created here and released here; a newly added one
    /// belongs in this list too.
    /// </summary>
    protected override void DisposeInternal()
    {
        _categoryName.Dispose();
        _isSelecting.Dispose();
        _onSubcategoryTabClicked.Dispose();
    }
}
