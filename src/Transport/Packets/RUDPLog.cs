namespace LastBasement.Transport.Packets;

/// <summary>Process-wide logger of the reliable-UDP library; sink and level are read at every call.</summary>
public static class RUDPLog
{
    public enum RUDPLoggerLevel
    {
        Trace = 0,
        Info = 1,
        None = 99,
    }

    /// <summary>The sink: message and optional context. The default writes "{message}:{context}" to standard output.</summary>
    public static volatile Action<string, object?>? DebugLog = (msg, context) => Console.WriteLine("{0}:{1}", msg, context);

    private static volatile int _level = (int)RUDPLoggerLevel.Info;

    public static RUDPLoggerLevel LogLevel
    {
        get => (RUDPLoggerLevel)_level;
        set => _level = (int)value;
    }

    public static bool IsEnabled(RUDPLoggerLevel level) => _level <= (int)level && DebugLog is not null;

    public static void Trace(string msg, object? context = null) => Write(RUDPLoggerLevel.Trace, msg, context);

    public static void Info(string msg, object? context = null) => Write(RUDPLoggerLevel.Info, msg, context);

    private static void Write(RUDPLoggerLevel level, string msg, object? context)
    {
        var sink = DebugLog;
        if (sink is not null && _level <= (int)level) sink(msg, context);
    }
}
