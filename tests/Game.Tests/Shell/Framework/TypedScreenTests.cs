/*
 * Covers when a typed page or sheet binds its root view to its state, and that it does so only
 * once. Pages go through the inherited container and helpers, sheets through a container of their
 * own. The root view's BoundStates list gains an entry per binding, so its count and content show
 * whether a later showing or a new state bound it again. A failed binding must reach the error log
 * without stopping the screen.
 */
using LastBasement.Engine;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Navigation;
using LastBasement.Game.Tests.Shell.Support;

namespace LastBasement.Game.Tests.Shell.Framework;

public sealed class TypedScreenTests : FrameworkTest
{
    [Fact]
    public void A_page_binds_its_root_view_at_its_first_push_only_not_when_uncovered()
    {
        PushWithPresenter();
        var page = TopTyped;
        Cover();
        Uncover();

        Assert.Single(page.root.BoundStates);
    }

    [Fact]
    public void Setup_after_the_binding_keeps_the_view_bound_to_the_first_state()
    {
        var presenter = PushWithPresenter();
        var page = TopTyped;

        // The new state arrives after the view was bound. Neither this call nor the later
        // uncovering may hand it to the view.
        page.Setup(new TestViewState());
        Cover();
        Uncover();

        Assert.Same(presenter.Seen[0].State, Assert.Single(page.root.BoundStates));
    }

    [Fact]
    public void A_page_that_binds_in_its_load_event_does_so_before_it_enters_and_not_again()
    {
        var state = new TestViewState();
        var boundBeforeEnter = false;
        // This layout sets the page's timing to Initialize, so binding belongs to the load event
        // and needs the state from Setup in the onLoad callback.
        Pages.Push(TypedNowKey, true, onLoad: loaded =>
        {
            var page = (TypedTestPage)loaded.page;
            page.Setup(state);
            // The probe looks at the count when the page is about to enter. It must already be 1
            // then, which a check after Settle could not prove.
            page.AddLifecycleEvent(new EnterProbe(() => boundBeforeEnter = page.root.BoundStates.Count == 1));
        });
        Settle();
        var pushed = TopTyped;
        Cover();
        Uncover();

        Assert.True(boundBeforeEnter);
        Assert.Same(state, Assert.Single(pushed.root.BoundStates));
    }

    [Fact]
    public void A_sheet_binds_at_its_first_showing_only()
    {
        RegisterSheetLayout("Prefabs/SheetA.prefab");
        RegisterSheetLayout("Prefabs/SheetB.prefab");
        var sheets = new SceneObject("Sheets").AddComponent<SheetContainer>();
        TypedTestSheet? first = null;
        var a = sheets.Register("Prefabs/SheetA.prefab", loaded => first = (TypedTestSheet)loaded.sheet);
        var b = sheets.Register("Prefabs/SheetB.prefab");
        var ids = RunUntil(Task.WhenAll(a, b));
        // Loading a sheet does not bind it; that waits for the first showing.
        Assert.Empty(first!.root.BoundStates);

        // Shows A, then B, then A again, so A enters twice but may bind only once.
        foreach (var id in new[] { ids[0], ids[1], ids[0] })
        {
            RunUntil(sheets.Show(id, true));
        }

        Assert.Single(first.root.BoundStates);
    }

    [Fact]
    public void A_root_view_that_fails_to_bind_is_reported_and_its_screen_still_enters()
    {
        using var log = Log.Capture();
        // The failure is planted during loading because the first binding follows soon after, as
        // part of the push.
        Pages.Push(TypedKey, true, onLoad: loaded =>
            ((TypedTestPage)loaded.page).root.Failure = new InvalidOperationException("root broke"));
        Settle();

        Assert.Single(Pages.Pages);
        Assert.Contains(log.Errors, line => line.StartsWith("TestRootView failed to initialise", StringComparison.Ordinal));
    }

    /// <summary>
    /// Runs an action at WillPushEnter and lets the other events pass without effect, so that a
    /// test can look at a page at that moment.
    /// </summary>
    private sealed class EnterProbe : IPageLifecycleEvent
    {
        private readonly Action _onWillPushEnter;

        public EnterProbe(Action onWillPushEnter) => _onWillPushEnter = onWillPushEnter;

        public Task Initialize() => Task.CompletedTask;

        public Task WillPushEnter()
        {
            _onWillPushEnter();
            return Task.CompletedTask;
        }

        public void DidPushEnter()
        {
        }

        public Task WillPushExit() => Task.CompletedTask;

        public void DidPushExit()
        {
        }

        public Task WillPopEnter() => Task.CompletedTask;

        public void DidPopEnter()
        {
        }

        public Task WillPopExit() => Task.CompletedTask;

        public void DidPopExit()
        {
        }

        public Task Cleanup() => Task.CompletedTask;
    }
}
