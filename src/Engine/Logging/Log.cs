using System.Globalization;

namespace LastBasement.Engine.Logging;

/// <summary>
/// The game's log. The engine context's sinks are added at start-up; <see cref="Capture"/> adds a sink that
/// only sees the entries written from the current async flow, so parallel tests do not see each other.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly AsyncLocal<CapturingLogSink?> FlowCapture = new();

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
        {
            EngineContext.Current.LogSinks = EngineContext.Current.LogSinks.Append(sink).ToArray();
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            EngineContext.Current.LogSinks = EngineContext.Current.LogSinks.Where(s => s != sink).ToArray();
        }
    }

    /// <summary>Captures the entries written from this flow until the returned scope is disposed.</summary>
    public static LogCapture Capture()
    {
        var sink = new CapturingLogSink();
        var previous = FlowCapture.Value;
        FlowCapture.Value = sink;
        return new LogCapture(sink, () => FlowCapture.Value = previous);
    }

    public static void Info(string format, params object?[] args) => Write(LogLevel.Info, format, args);

    public static void Warning(string format, params object?[] args) => Write(LogLevel.Warning, format, args);

    public static void Error(string format, params object?[] args) => Write(LogLevel.Error, format, args);

    public static void Exception(Exception exception, string context) =>
        Write(LogLevel.Error, "{0}: {1}", new object?[] { context, exception });

    private static void Write(LogLevel level, string format, object?[] args)
    {
        var message = args.Length == 0 ? format : string.Format(CultureInfo.InvariantCulture, format, args);
        var entry = new LogEntry(level, message, DateTime.Now);
        FlowCapture.Value?.Write(entry);
        foreach (var sink in EngineContext.Current.LogSinks)
        {
            sink.Write(entry);
        }
    }
}
