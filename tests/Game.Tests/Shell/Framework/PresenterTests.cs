/*
 * Pins down the life of a page presenter: initialise once, receive the page's hooks with one
 * state, and dispose that state with the page. Most tests get a presenter from PushWithPresenter
 * and drive it through Cover, Uncover and Pop. Those about the time before loading build a page by
 * hand, outside a container, so no hook runs. The presenter's Seen list records hooks with their
 * states, and the shared Journal records the order of disposals.
 */
using LastBasement.Engine;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Tests.Shell.Support;
using R3;

namespace LastBasement.Game.Tests.Shell.Framework;

public sealed class PresenterTests : FrameworkTest
{
    [Fact]
    public void A_pushed_and_popped_page_hands_one_fresh_state_to_every_typed_hook_and_its_root_view_and_disposes_it_first()
    {
        var presenter = PushWithPresenter();
        var page = TopTyped;
        Cover();
        Uncover();
        Pages.Pop(true);
        Settle();

        var state = presenter.Seen[0].State;
        Assert.Equal(new[] { "ViewDidLoad", "ViewWillPushEnter", "ViewDidPushEnter", "ViewWillPopEnter", "ViewWillDestroy" }, presenter.Seen.Select(s => s.Hook));
        Assert.All(presenter.Seen, seen => Assert.Same(state, seen.State));
        Assert.Same(state, Assert.Single(page.root.BoundStates));
        // The state goes before the subscriptions added to the presenter, so the order of the two
        // entries matters and not just their presence.
        Assert.Equal(new[] { "state disposed", "subscription disposed" }, Journal);
        Assert.True(presenter.IsDisposed);
    }

    [Fact]
    public void A_second_initialise_names_the_presenter_class_and_leaves_it_registered_once()
    {
        var presenter = PushWithPresenter();

        var error = Assert.Throws<InvalidOperationException>(presenter.Initialize);
        Cover();
        Uncover();

        Assert.Equal("TestPagePresenter is already initialized.", error.Message);
        // Had the failed second call registered the presenter again, this one uncovering would
        // have recorded the hook twice.
        Assert.Single(presenter.Seen, seen => seen.Hook == "ViewWillPopEnter");
    }

    [Fact]
    public void Dispose_before_initialise_does_nothing_and_a_later_initialise_works()
    {
        var page = new SceneObject("Page").AddComponent<TypedTestPage>();
        var presenter = new TestPagePresenter(page, null, Journal);

        // There is nothing to release yet, so this call must not mark the presenter as disposed;
        // otherwise the Initialize below would throw.
        presenter.Dispose();
        presenter.Initialize();

        Assert.True(presenter.IsInitialized);
        Assert.False(presenter.IsDisposed);
    }

    [Fact]
    public void Dispose_twice_disposes_the_state_once()
    {
        var presenter = PushWithPresenter();
        var state = presenter.Seen[0].State;

        presenter.Dispose();
        presenter.Dispose();

        Assert.Equal(1, state.Disposals);
        // Unlike a Dispose before Initialize, one after it is final: the presenter can't be
        // initialised again.
        Assert.Throws<InvalidOperationException>(presenter.Initialize);
    }

    [Fact]
    public void A_screen_destroyed_before_its_load_only_loses_its_listener()
    {
        var page = new SceneObject("Page").AddComponent<TypedTestPage>();
        var presenter = new TestPagePresenter(page, null, Journal);
        presenter.Initialize();
        presenter.AddTo(page.SceneObject);

        // The page was never loaded by a container, so no state exists; the empty Journal confirms
        // that none was created just to be disposed.
        SceneObject.Destroy(page.SceneObject);
        Host.Step();

        Assert.True(presenter.IsDisposed);
        Assert.Empty(presenter.Disposables);
        Assert.Empty(Journal);
    }

    [Fact]
    public void A_subscription_added_after_the_screen_was_destroyed_is_disposed_at_once()
    {
        var presenter = PushWithPresenter();
        Pages.Pop(true);
        Settle();
        var disposed = false;

        // Destroying the page has already disposed the presenter. Its collection would never be
        // emptied again, so a late entry must be disposed on being added and not stored.
        Disposable.Create(() => disposed = true).AddTo(presenter);

        Assert.True(disposed);
    }

    [Fact]
    public void A_failing_entry_does_not_keep_the_others_alive_and_the_presenter_counts_as_disposed()
    {
        var presenter = PushWithPresenter();
        // The state writes its journal entry and then throws. The presenter goes on to the
        // subscription, and only afterwards raises the collected failure as an AggregateException.
        presenter.Seen[0].State.FailDisposal = true;

        var error = Assert.Throws<AggregateException>(presenter.Dispose);

        Assert.Equal("state disposal failed", Assert.Single(error.InnerExceptions).Message);
        Assert.Equal(new[] { "state disposed", "subscription disposed" }, Journal);
        Assert.True(presenter.IsDisposed);
    }

    [Fact]
    public void Replacing_the_plain_cleanup_hook_skips_the_typed_one()
    {
        var presenter = PushWithPresenter(replacesCleanup: true);

        Pages.Pop(true);
        Settle();

        // The presenter was built with ReplacesCleanup, so its own plain hook runs in place of the
        // one that would call ViewWillDestroy; disposal comes from the scene object and still
        // happens.
        Assert.DoesNotContain(presenter.Seen, seen => seen.Hook == "ViewWillDestroy");
        Assert.True(presenter.IsDisposed);
    }
}
