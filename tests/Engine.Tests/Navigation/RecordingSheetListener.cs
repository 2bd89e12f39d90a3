/*
 * Passes each lifecycle callback of one sheet to the shared journal under the sheet's identifier;
 * Initialize is written as "Load", and the awaitable callbacks return the journal's task.
 */
using LastBasement.Engine.Navigation;

namespace LastBasement.Engine.Tests.Navigation;

public sealed class RecordingSheetListener(ScreenJournal journal, Sheet sheet) : ISheetLifecycleEvent
{
    public Task Initialize() => Record("Load");

    public Task WillEnter() => Record(nameof(WillEnter));

    public void DidEnter() => Record(nameof(DidEnter));

    public Task WillExit() => Record(nameof(WillExit));

    public void DidExit() => Record(nameof(DidExit));

    public Task Cleanup() => Record(nameof(Cleanup));

    private Task Record(string eventName) => journal.Record(sheet.Identifier, eventName);
}
