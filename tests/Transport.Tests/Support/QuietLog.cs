using System.Runtime.CompilerServices;
using LastBasement.Transport.Packets;

namespace LastBasement.Transport.Tests.Support;

/// <summary>Connection lines would flood the test output; the logging tests turn them back on while they run.</summary>
internal static class QuietLog
{
#pragma warning disable CA2255 // The test assembly is the program here.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Silence() => RUDPLog.LogLevel = RUDPLog.RUDPLoggerLevel.None;
}
