/*
 * Collects log entries in a list guarded by a lock on the list itself; the queries read through
 * Entries, so they work on a copy and never hold the lock while filtering.
 */
namespace LastBasement.Engine.Logging;

/// <summary>Keeps every entry in memory so a test can assert on the exact log lines.</summary>
public sealed class CapturingLogSink : ILogSink
{
    private readonly List<LogEntry> _entries = new();

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_entries)
            {
                // Copied under the lock, so callers can enumerate it while Write adds more.
                return _entries.ToArray();
            }
        }
    }

    public void Write(in LogEntry entry)
    {
        lock (_entries)
        {
            _entries.Add(entry);
        }
    }

    public IEnumerable<string> Messages(LogLevel level) =>
        Entries.Where(e => e.Level == level).Select(e => e.Message);

    /// <summary>
    /// Matches the whole formatted message, case included.
    /// </summary>
    public bool Contains(LogLevel level, string message) => Messages(level).Contains(message);

    public void Clear()
    {
        lock (_entries)
        {
            _entries.Clear();
        }
    }
}
