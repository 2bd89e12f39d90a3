/*
 * Records which view state reaches each typed hook, and ties one subscription to the presenter so
 * that tests can see when its resources are released. Seen shows the hook order, and the journal
 * shows when the subscription is disposed.
 */
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using R3;

namespace LastBasement.Game.Tests.Shell.Support;

/// <summary>
/// A page presenter that keeps the state each typed hook receives and, on load, adds one subscription that
/// writes its disposal to the journal. Optionally it replaces the cleanup chain, as the battle page does.
/// </summary>
public sealed class TestPagePresenter : PagePresenterBase<TypedTestPage, TestRootView, TestViewState>
{
    private readonly List<string> _journal;

    /// <summary>
    /// The service may be null for tests that never navigate; the null-forgiving mark only quiets
    /// the compiler.
    /// </summary>
    public TestPagePresenter(TypedTestPage page, ITransitionService? transitionService, List<string> journal)
        : base(page, transitionService!) => _journal = journal;

    public bool ReplacesCleanup { get; init; }

    public List<(string Hook, TestViewState State)> Seen { get; } = new();

    /// <summary>
    /// The cast is needed to reach the collection through the holder interface; tests can use it to
    /// inspect what is tied to this presenter.
    /// </summary>
    public ICollection<IDisposable> Disposables => ((IDisposableCollectionHolder)this).GetDisposableCollection();

    protected override Task ViewDidLoad(TypedTestPage view, TestViewState viewState)
    {
        Seen.Add(("ViewDidLoad", viewState));
        // The journal line is written when the subscription is disposed, not when it is added
        // here.
        Disposable.Create(() => _journal.Add("subscription disposed")).AddTo(this);
        return Task.CompletedTask;
    }

    protected override Task ViewWillPushEnter(TypedTestPage view, TestViewState viewState)
    {
        Seen.Add(("ViewWillPushEnter", viewState));
        return Task.CompletedTask;
    }

    protected override void ViewDidPushEnter(TypedTestPage view, TestViewState viewState) => Seen.Add(("ViewDidPushEnter", viewState));

    protected override Task ViewWillPopEnter(TypedTestPage view, TestViewState viewState)
    {
        Seen.Add(("ViewWillPopEnter", viewState));
        return Task.CompletedTask;
    }

    /// <summary>
    /// With ReplacesCleanup set, the base cleanup is not called at all, which lets a test see what
    /// then stays undisposed.
    /// </summary>
    protected override Task ViewWillDestroy(TypedTestPage view) =>
        ReplacesCleanup ? Task.CompletedTask : base.ViewWillDestroy(view);

    protected override Task ViewWillDestroy(TypedTestPage view, TestViewState viewState)
    {
        Seen.Add(("ViewWillDestroy", viewState));
        return Task.CompletedTask;
    }
}
