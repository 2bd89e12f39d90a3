/*
 * Keeps a list of the load, enter and exit hooks a sheet hears, in order, each with the state
 * object it was handed, so tests can check both.
 */
using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Tests.Shell.Support;

/// <summary>A sheet presenter that keeps the hooks it heard with the state each received.</summary>
public sealed class TestSheetPresenter : SheetPresenter<TypedTestSheet, TestRootView, TestViewState>
{
    public TestSheetPresenter(TypedTestSheet sheet)
        : base(sheet)
    {
    }

    public List<(string Hook, TestViewState State)> Seen { get; } = new();

    protected override Task ViewDidLoad(TypedTestSheet view, TestViewState viewState) => See("ViewDidLoad", viewState);

    protected override Task ViewWillEnter(TypedTestSheet view, TestViewState viewState) => See("ViewWillEnter", viewState);

    protected override void ViewDidExit(TypedTestSheet view, TestViewState viewState) => See("ViewDidExit", viewState);

    /// <summary>
    /// Finishes synchronously, so ViewDidExit, which returns void, can drop the task without losing
    /// any work.
    /// </summary>
    private Task See(string hook, TestViewState state)
    {
        Seen.Add((hook, state));
        return Task.CompletedTask;
    }
}
