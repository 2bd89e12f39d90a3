/*
 * Carries one formatted message from Log to its sinks.
 */
namespace LastBasement.Engine.Logging;

/// <summary>
/// Log stamps Time once, in local time.
/// </summary>
public readonly record struct LogEntry(LogLevel Level, string Message, DateTime Time);
