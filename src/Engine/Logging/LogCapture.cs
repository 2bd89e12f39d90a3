/*
 * Pairs a capturing sink with the action that ends its capture; each read queries the sink afresh,
 * and the entries stay readable after disposal.
 */
namespace LastBasement.Engine.Logging;

public sealed class LogCapture : IDisposable
{
    private readonly Action _restore;

    internal LogCapture(CapturingLogSink sink, Action restore)
    {
        Sink = sink;
        _restore = restore;
    }

    public CapturingLogSink Sink { get; }

    public IReadOnlyList<LogEntry> Entries => Sink.Entries;

    public IEnumerable<string> Errors => Sink.Messages(LogLevel.Error);

    public IEnumerable<string> Warnings => Sink.Messages(LogLevel.Warning);

    public IEnumerable<string> Infos => Sink.Messages(LogLevel.Info);

    /// <summary>
    /// Puts back the previously active sink, so dispose nested scopes innermost first.
    /// </summary>
    public void Dispose() => _restore();
}
