/*
 * Pins the exact sequence of lifecycle events in page and modal navigation. Cases writes each
 * scenario as short text commands; Run turns a command into a container call and settles it, and
 * the entries in Screens and the remaining history are then compared with the expected strings.
 * The other tests cover the active state of covered screens, the priority of listeners and their
 * removal.
 */
using System.Globalization;
using LastBasement.Engine.Async;

namespace LastBasement.Engine.Tests.Navigation;

/// <summary>The recorded lifecycle events of each operation, after a set-up whose own events are dropped.</summary>
public sealed class EventOrderTests : NavigationTest
{
    /// <summary>
    /// History lists the pages from the bottom up, followed by " | " and the modals when any are
    /// open. In a command the number is how many screens to pop, and a third word on a push keeps
    /// the page off the stack.
    /// </summary>
    public static TheoryData<string, string, string, string, bool> Cases()
    {
        // An unstacked page lasts only until the next push covers it: with A, B and an unstacked
        // C, pushing D leaves A B D and destroys C after D has entered. When several screens are
        // popped, only the top one gets exit events and only the one uncovered gets enter events;
        // those in between, like B in "pop 2" from A B D, are just cleaned up and destroyed. All
        // cleanups come before the first destruction.
        var rows = new (string Setup, string Act, string Events, string History)[]
        {
            ("", "push A",
                "A.Load A.WillPushEnter A.DidPushEnter", "A"),
            ("push A", "push B",
                "B.Load A.WillPushExit B.WillPushEnter A.DidPushExit B.DidPushEnter", "A B"),
            ("push A", "push C unstacked",
                "C.Load A.WillPushExit C.WillPushEnter A.DidPushExit C.DidPushEnter", "A C"),
            ("push A; push B; push C unstacked", "push D",
                "D.Load C.WillPushExit D.WillPushEnter C.DidPushExit D.DidPushEnter C.Cleanup C.Destroyed", "A B D"),
            ("push A; push C unstacked", "pop 1",
                "C.WillPopExit A.WillPopEnter C.DidPopExit A.DidPopEnter C.Cleanup C.Destroyed", "A"),
            ("push A; push B", "pop 1",
                "B.WillPopExit A.WillPopEnter B.DidPopExit A.DidPopEnter B.Cleanup B.Destroyed", "A"),
            ("push A; push B; push D", "pop 2",
                "D.WillPopExit A.WillPopEnter D.DidPopExit A.DidPopEnter D.Cleanup B.Cleanup D.Destroyed B.Destroyed", "A"),
            ("push A; push B", "pop 2",
                "B.WillPopExit B.DidPopExit B.Cleanup A.Cleanup B.Destroyed A.Destroyed", ""),
            ("push A; push B", "pop 0",
                "", "A B"),
            ("push A", "modal M",
                "M.Load M.WillPushEnter M.DidPushEnter", "A | M"),
            ("push A; modal M", "modal N",
                "N.Load M.WillPushExit N.WillPushEnter M.DidPushExit N.DidPushEnter", "A | M N"),
            ("push A; modal M", "popmodal 1",
                "M.WillPopExit M.DidPopExit M.Cleanup M.Destroyed", "A"),
            ("push A; modal M; modal N", "popmodal 1",
                "N.WillPopExit M.WillPopEnter N.DidPopExit M.DidPopEnter N.Cleanup N.Destroyed", "A | M"),
            ("push A; modal M; modal N; modal O", "popmodal 3",
                "O.WillPopExit O.DidPopExit O.Cleanup N.Cleanup M.Cleanup O.Destroyed N.Destroyed M.Destroyed", "A"),
            ("push A; modal M", "push B",
                "B.Load A.WillPushExit B.WillPushEnter A.DidPushExit B.DidPushEnter", "A B | M"),
        };
        var data = new TheoryData<string, string, string, string, bool>();
        // Each row is added twice, with and without animation, since the order of events must not
        // depend on it.
        foreach (var row in rows)
        {
            data.Add(row.Setup, row.Act, row.Events, row.History, true);
            data.Add(row.Setup, row.Act, row.Events, row.History, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_operation_sends_its_events_in_order(string setup, string act, string events, string history, bool playAnimation)
    {
        // An empty set-up gives no steps at all. Trimming matters because Run splits on spaces: "
        // push B" would otherwise start with an empty word and be rejected as unknown.
        foreach (var step in setup.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            Run(step, playAnimation: true);
        }
        Screens.Clear();

        Run(act, playAnimation);

        Assert.Equal(events, string.Join(' ', Screens.Entries));
        var modals = Identifiers(Modals.Modals);
        var actualHistory = string.Join(' ', Identifiers(Pages.Pages)) + (modals.Length > 0 ? " | " + string.Join(' ', modals) : "");
        Assert.Equal(history, actualHistory);
    }

    [Fact]
    public void A_covered_page_is_deactivated_while_a_covered_modal_stays_visible()
    {
        Run("push A", true);
        Run("push B", true);
        Run("modal M", true);
        Run("modal N", true);

        // Pages and modals differ here: the covered page A is inactive until the pop uncovers it,
        // while modal M stays active beneath N.
        Assert.Equal(new[] { false, true }, Pages.Pages.Select(p => p.SceneObject.ActiveSelf));
        Assert.Equal(new[] { true, true }, Modals.Modals.Select(m => m.SceneObject.ActiveSelf));

        Run("pop 1", true);
        Assert.True(Pages.Pages[0].SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_screen_operation_runs_first_then_the_listeners_by_ascending_priority_each_awaited()
    {
        // Lets the page write its own events as ":own" entries. The field is static, and the base
        // constructor sets it back to null for the next test.
        TestPage.Journal = Screens;
        // Holds the priority 0 listener for 1000 ms in this one event, so that any listener not
        // waiting for it would show up early in the journal.
        Screens.Holds["A.WillPushEnter:p0"] = () => Frames.Delay(1000);

        // The listeners are added out of priority order on purpose. Those with equal priority, p1
        // and p1b, are expected in the order they were added. Adding them in the on-load callback
        // is early enough for them to hear Load.
        Pages.Push(Key("A"), true, onLoad: loaded =>
        {
            loaded.page.AddLifecycleEvent(new RecordingListener(Screens, loaded.page, ":p1"), 1);
            loaded.page.AddLifecycleEvent(new RecordingListener(Screens, loaded.page, ":p0"), 0);
            loaded.page.AddLifecycleEvent(new RecordingListener(Screens, loaded.page, ":p1b"), 1);
        });
        // After 30 frames, about half a second, the hold is still running and p1 has not been
        // called; the 40 frames further down carry the clock past it.
        Host.Step(30);

        Assert.Equal(
            "A.Load:own A.Load:p0 A.Load:p1 A.Load:p1b A.WillPushEnter:own A.WillPushEnter:p0",
            string.Join(' ', Screens.Entries));
        Host.Step(40);
        Assert.EndsWith("A.WillPushEnter:p0 A.WillPushEnter:p1 A.WillPushEnter:p1b", string.Join(' ', Screens.Entries));
        Settle();
        Assert.EndsWith("A.DidPushEnter:p0 A.DidPushEnter:p1 A.DidPushEnter:p1b", string.Join(' ', Screens.Entries));
    }

    [Fact]
    public void A_removed_listener_hears_nothing_more()
    {
        RecordingListener? extra = null;
        Pages.Push(Key("A"), true, onLoad: loaded =>
        {
            extra = new RecordingListener(Screens, loaded.page, ":extra");
            loaded.page.AddLifecycleEvent(extra);
            // This second listener stays attached, so its A.WillPushExit entry proves that the
            // event was sent and that only the removed listener missed it.
            loaded.page.AddLifecycleEvent(new RecordingListener(Screens, loaded.page));
        });
        Settle();
        Pages.Pages[0].RemoveLifecycleEvent(extra!);
        Screens.Clear();

        Run("push B", true);

        Assert.DoesNotContain(Screens.Entries, e => e.EndsWith(":extra", StringComparison.Ordinal));
        Assert.Contains("A.WillPushExit", Screens.Entries);
    }

    /// <summary>
    /// Runs one command to its end, including the frame in which destroyed screens report
    /// themselves. An unknown first word throws, so a typing error in a case cannot pass as a step
    /// that does nothing.
    /// </summary>
    private void Run(string step, bool playAnimation)
    {
        var words = step.Split(' ');
        var task = words[0] switch
        {
            "push" => PushPage(words[1], stack: words.Length < 3, playAnimation),
            "modal" => PushModal(words[1], playAnimation),
            "pop" => Pages.Pop(playAnimation, int.Parse(words[1], CultureInfo.InvariantCulture)),
            "popmodal" => Modals.Pop(playAnimation, int.Parse(words[1], CultureInfo.InvariantCulture)),
            _ => throw new ArgumentException(step),
        };
        Settle();
        // The message names the step, because a failure may come from the set-up and not from the
        // operation under test.
        Assert.True(task.IsCompletedSuccessfully, $"{step}: {task.Exception}");
    }
}
