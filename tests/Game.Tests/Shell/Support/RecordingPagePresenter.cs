/*
 * Logs the load, push-enter and destroy hooks of a page to a journal shared with other recorders,
 * so tests can check their order and timing.
 */
using LastBasement.Engine;
using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Tests.Shell.Support;

/// <summary>A page presenter that writes "Identifier.Hook@scaled-seconds" for the hooks a test needs to see.</summary>
public sealed class RecordingPagePresenter : PagePresenter<Page>
{
    private readonly List<string> _journal;

    public RecordingPagePresenter(Page page, List<string> journal)
        : base(page) => _journal = journal;

    protected override Task ViewDidLoad(Page view) => Record(view, "Load");

    protected override Task ViewWillPushEnter(Page view) => Record(view, "WillPushEnter");

    /// <summary>
    /// Written as "Cleanup", not under the hook's own name, so tests must look for that word.
    /// </summary>
    protected override Task ViewWillDestroy(Page view) => Record(view, "Cleanup");

    /// <summary>
    /// Returns a completed task, so recording adds no wait to the transition; 1.5 s is written as
    /// "1.50".
    /// </summary>
    private Task Record(Page view, string hook)
    {
        _journal.Add($"{view.Identifier}.{hook}@{Time.TimeSinceStart:0.00}");
        return Task.CompletedTask;
    }
}
