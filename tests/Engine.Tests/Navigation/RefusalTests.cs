/*
 * Checks that a container runs one transition at a time. The refusal tests start an operation, ask
 * the same container for another before the first has ended, and expect a faulted task for the
 * second while the first completes. Start issues a page command without advancing any frame,
 * whereas Run also settles it, so Start creates the overlaps and Run the starting history.
 */
using System.Globalization;
using LastBasement.Engine.Async;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Navigation;

namespace LastBasement.Engine.Tests.Navigation;

/// <summary>A push, pop or show asked for while its container is in transition.</summary>
public sealed class RefusalTests : NavigationTest
{
    [Theory]
    [InlineData("push B", "push C", 0)] // same frame: B is still loading
    [InlineData("push B", "push C", 2)] // B is animating in
    [InlineData("push B", "pop 1", 0)]
    [InlineData("push B", "pop 1", 5)]
    [InlineData("pop 1", "push C", 3)]
    [InlineData("pop 1", "pop 1", 3)]
    [InlineData("push C unstacked", "pop 0", 1)]
    public void A_request_during_a_page_transition_is_refused_and_the_running_one_completes(string first, string second, int framesBetween)
    {
        Run("push A");
        // A pop needs a second page on top, so that A is what remains in the end.
        if (first == "pop 1")
        {
            Run("push B");
        }
        Settle();
        using var log = Log.Capture();
        var onLoads = new List<string>();

        var running = Start(first, onLoads);
        Host.Step(framesBetween);
        // What the history holds by now depends on how far the first operation has come, so it is
        // captured here and compared after the refusal.
        var during = Identifiers(Pages.Pages);
        var refused = Start(second, onLoads);
        // Hands the faulted task over so that its exception reaches the log, where the refusal
        // message is expected below.
        refused.FireAndForget();

        // No frame runs in between: the refusal is already in the returned task.
        Assert.True(refused.IsFaulted);
        Assert.Equal(ScreenNavigation.TransitionRefusedMessage, Assert.IsType<InvalidOperationException>(refused.Exception!.InnerException).Message);
        Assert.Equal(during, Identifiers(Pages.Pages));
        Assert.Contains(log.Errors, e => e.Contains(ScreenNavigation.TransitionRefusedMessage, StringComparison.Ordinal));
        Settle();
        Assert.True(running.IsCompletedSuccessfully);
        // "push C unstacked" gives C and a final history of A C; "pop 1" gives nothing and leaves
        // A. Both operations share the onLoads list, so a callback from the refused push would
        // show up as an extra entry.
        var pushed = first.StartsWith("push", StringComparison.Ordinal) ? new[] { first.Split(' ')[1] } : Array.Empty<string>();
        Assert.Equal(pushed, onLoads);
        Assert.Equal(new[] { "A" }.Concat(pushed), Identifiers(Pages.Pages));
    }

    [Fact]
    public void A_modal_pop_during_a_modal_push_is_refused_without_throwing_out_of_the_call()
    {
        Run("push A");
        var push = PushModal("M");

        var pop = Modals.Pop(true);

        Assert.True(pop.IsFaulted);
        Settle();
        Assert.True(push.IsCompletedSuccessfully);
        Assert.Equal(new[] { "M" }, Identifiers(Modals.Modals));
    }

    /// <summary>
    /// The transition state belongs to each container, so the page push of B does not block the
    /// modal container.
    /// </summary>
    [Fact]
    public void The_containers_refuse_on_their_own_so_a_modal_opens_while_a_page_is_entering()
    {
        Run("push A");
        var page = PushPage("B");

        var modal = PushModal("M");
        Settle();

        Assert.True(page.IsCompletedSuccessfully);
        Assert.True(modal.IsCompletedSuccessfully);
        Assert.Equal(new[] { "A", "B" }, Identifiers(Pages.Pages));
        Assert.Equal(new[] { "M" }, Identifiers(Modals.Modals));
    }

    [Fact]
    public void A_show_during_a_show_is_refused()
    {
        var ids = RegisterSheets("S1", "S2");
        var first = Sheets.Show(ids[0], true);

        var second = Sheets.Show(ids[1], true);

        Assert.Equal(ScreenNavigation.TransitionRefusedMessage, second.Exception!.InnerException!.Message);
        Settle();
        Assert.True(first.IsCompletedSuccessfully);
        // The refused request must not change which sheet ends up active.
        Assert.Equal(ids[0], Sheets.ActiveSheetId);
    }

    [Fact]
    public void Popping_more_screens_than_the_container_holds_is_out_of_range()
    {
        Run("push A");

        var pop = Pages.Pop(true, 2);

        Assert.IsType<ArgumentOutOfRangeException>(pop.Exception!.InnerException);
        // The count is rejected before a transition begins, so the container stays free for the
        // next request and keeps its page.
        Assert.False(Pages.IsInTransition);
        Assert.Equal(new[] { "A" }, Identifiers(Pages.Pages));
    }

    /// <summary>
    /// Any first word other than "push" is taken as a pop, with the second word as its count.
    /// </summary>
    private Task Start(string step, List<string> onLoads)
    {
        var words = step.Split(' ');
        return words[0] == "push"
            ? Pages.Push(Key(words[1]), true, stack: words.Length < 3, onLoad: loaded => onLoads.Add(loaded.page.Identifier))
            : Pages.Pop(true, int.Parse(words[1], CultureInfo.InvariantCulture));
    }

    private void Run(string step)
    {
        // The list is thrown away, so that pages loaded during set-up do not count among the loads
        // a test checks.
        Start(step, new List<string>());
        Settle();
    }
}
