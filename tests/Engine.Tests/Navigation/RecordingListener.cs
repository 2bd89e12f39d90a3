/*
 * Turns the lifecycle callbacks of one screen into journal entries, so that tests can compare
 * their order. The awaitable callbacks hand back the journal's task, which lets a hold set in the
 * journal delay the transition.
 */
using LastBasement.Engine.Navigation;

namespace LastBasement.Engine.Tests.Navigation;

/// <summary>Writes every event of one page or modal to the journal, tagged with a suffix when one is given.</summary>
public sealed class RecordingListener(ScreenJournal journal, NavigationScreen screen, string suffix = "") : IPageLifecycleEvent, IModalLifecycleEvent
{
    /// <summary>
    /// Appears in the journal as "Load", so expected strings say "A.Load", not "A.Initialize".
    /// </summary>
    public Task Initialize() => Record("Load");

    public Task WillPushEnter() => Record(nameof(WillPushEnter));

    public void DidPushEnter() => Record(nameof(DidPushEnter));

    public Task WillPushExit() => Record(nameof(WillPushExit));

    public void DidPushExit() => Record(nameof(DidPushExit));

    public Task WillPopEnter() => Record(nameof(WillPopEnter));

    public void DidPopEnter() => Record(nameof(DidPopEnter));

    public Task WillPopExit() => Record(nameof(WillPopExit));

    public void DidPopExit() => Record(nameof(DidPopExit));

    public Task Cleanup() => Record(nameof(Cleanup));

    private Task Record(string eventName) => journal.Record(screen.Identifier, eventName + suffix);
}
