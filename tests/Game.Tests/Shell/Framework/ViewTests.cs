/*
 * Tests the base behaviour of views and view states without any screen around them. Calls go
 * straight to one TestRootView, whose Gate can hold a binding open and whose Failure makes it
 * throw, while BoundStates counts the attempts. The remaining tests cover the disposal rules of
 * the state and the argument checks of AddTo.
 */
using LastBasement.Engine;
using LastBasement.Engine.Logging;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Tests.Shell.Support;
using R3;

namespace LastBasement.Game.Tests.Shell.Framework;

public sealed class ViewTests : ShellTest
{
    private readonly TestRootView _view;
    private readonly TestViewState _state = new();

    public ViewTests() => _view = new SceneObject("View").AddComponent<TestRootView>();

    [Fact]
    public void A_second_initialisation_while_the_first_awaits_completes_at_once_without_binding_again()
    {
        // The binding waits on this gate, which keeps the first call unfinished while the second
        // is made.
        _view.Gate = new TaskCompletionSource();

        var first = _view.InitializeAsync(_state);
        var second = _view.InitializeAsync(_state);

        Assert.False(first.IsCompleted);
        // The second task does not wait for the first, so its completion doesn't mean that the
        // view is bound.
        Assert.True(second.IsCompletedSuccessfully);
        _view.Gate.SetResult();
        // The first call resumes on the host's next step, not inside SetResult.
        Host.Step();
        Assert.True(first.IsCompletedSuccessfully);
        Assert.Single(_view.BoundStates);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Forcing_binds_again_whatever_came_before(bool forceFirst)
    {
        if (forceFirst)
        {
            RunUntil(_view.ForceInitializeAsync(_state));
            RunUntil(_view.InitializeAsync(_state));
        }
        else
        {
            RunUntil(_view.InitializeAsync(_state));
            RunUntil(_view.ForceInitializeAsync(_state));
        }

        // Both orders give 2: a forced binding ignores an earlier normal one, and it doesn't use
        // up the normal one that follows.
        Assert.Equal(2, _view.BoundStates.Count);
    }

    [Fact]
    public void A_failed_binding_is_logged_and_never_retried()
    {
        _view.Failure = new InvalidOperationException("binding broke");
        using var log = Log.Capture();

        var first = _view.InitializeAsync(_state);
        var second = _view.InitializeAsync(_state);

        Assert.True(first.IsFaulted);
        Assert.Equal("binding broke", first.Exception!.InnerException!.Message);
        // The first attempt counts even though it failed, so the second call succeeds without
        // doing anything. Only the first task and the log tell of the failure.
        Assert.True(second.IsCompletedSuccessfully);
        Assert.Single(_view.BoundStates);
        Assert.Contains(log.Errors, line => line.StartsWith("TestRootView failed to initialise", StringComparison.Ordinal));
    }

    [Fact]
    public void A_view_state_is_disposed_once_and_a_second_dispose_names_it()
    {
        _state.Dispose();

        var error = Assert.Throws<ObjectDisposedException>(_state.Dispose);

        // The name is that of the base state class, not of TestViewState, the type under test.
        Assert.Equal("AppViewState", error.ObjectName);
        Assert.Equal(1, _state.Disposals);
    }

    [Fact]
    public void A_view_state_whose_disposal_failed_is_not_marked_disposed()
    {
        _state.FailDisposal = true;
        Assert.Throws<InvalidOperationException>(_state.Dispose);

        _state.FailDisposal = false;
        _state.Dispose();

        // Disposals counts attempts: the one that threw and the one that then succeeded. Had the
        // failure marked the state as disposed, the second call would have thrown
        // ObjectDisposedException.
        Assert.Equal(2, _state.Disposals);
    }

    [Theory]
    [InlineData(false, false, "disposable")]
    [InlineData(false, true, "disposable")]
    [InlineData(true, false, "holder")]
    public void AddTo_names_the_missing_argument_disposable_first(bool withDisposable, bool withHolder, string parameter)
    {
        var disposable = withDisposable ? Disposable.Empty : null;
        var holder = withHolder ? new Holder() : null;

        var error = Assert.Throws<ArgumentNullException>(() => disposable!.AddTo(holder!));

        Assert.Equal(parameter, error.ParamName);
    }

    private sealed class Holder : IDisposableCollectionHolder
    {
        private readonly DisposableCollection _items = new();

        public ICollection<IDisposable> GetDisposableCollection() => _items;
    }
}
