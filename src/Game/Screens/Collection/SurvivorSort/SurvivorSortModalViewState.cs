/*
 * Holds the options the presenter adds and the view shows, and passes the return tap from one to
 * the other. It owns the options and disposes them with itself.
 */
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Collection.SurvivorSort;

/// <summary>The sort modal: the five stat options, one option per group and one per role.</summary>
public sealed class SurvivorSortModalViewState : AppViewState, ISurvivorSortModalState
{
    private readonly Subject<Unit> _onReturnButtonClicked = new();

    public Observable<Unit> ReturnButtonClicked => _onReturnButtonClicked;

    /// <summary>
    /// Matched to the laid-out tiles by index, so the order of adding matters.
    /// </summary>
    public List<ItemSortViewState> StatSortOptions { get; } = new();

    public List<ItemSortViewState> GroupSortOptions { get; } = new();

    public List<ItemSortViewState> RoleSortOptions { get; } = new();

    void ISurvivorSortModalState.InvokeReturnButtonClicked() => _onReturnButtonClicked.OnNext(Unit.Default);

    protected override void DisposeInternal()
    {
        _onReturnButtonClicked.Dispose();
        // Disposing an option also ends the presenter's subscription to its tap.
        foreach (var option in StatSortOptions.Concat(GroupSortOptions).Concat(RoleSortOptions))
        {
            option.Dispose();
        }
    }
}
