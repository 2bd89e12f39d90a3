/*
 * Checks which log lines get through, where they go and what form untrusted bytes take in them.
 * RUDPLog keeps its sink and level in static state, so a test sets them, makes the logger or a
 * connection write, and inspects the collected lines. The field initializer saves the sink before
 * a test and Dispose restores it after.
 */
using LastBasement.Transport.Packets;
using LastBasement.Transport.Reliable;
using LastBasement.Transport.Tests.Support;

namespace LastBasement.Transport.Tests.Packets;

[CollectionDefinition(nameof(GlobalLog), DisableParallelization = true)]
public class GlobalLog;

/// <summary>The logger is process-wide, so these run alone and put it back afterwards.</summary>
[Collection(nameof(GlobalLog))]
public sealed class RUDPLogTests : IDisposable
{
    /// <summary>
    /// xunit creates a new instance for every test, so this is read before the test body replaces
    /// the sink.
    /// </summary>
    private readonly Action<string, object?>? _sink = RUDPLog.DebugLog;

    public void Dispose()
    {
        RUDPLog.DebugLog = _sink;
        QuietLog.Silence();
    }

    [Theory]
    [InlineData(RUDPLog.RUDPLoggerLevel.Trace, true, true)]
    [InlineData(RUDPLog.RUDPLoggerLevel.Info, false, true)]
    [InlineData(RUDPLog.RUDPLoggerLevel.None, false, false)]
    public void The_level_decides_which_lines_reach_the_sink(RUDPLog.RUDPLoggerLevel level, bool trace, bool info)
    {
        var lines = new List<string>();
        RUDPLog.DebugLog = (msg, _) => lines.Add(msg);
        RUDPLog.LogLevel = level;
        RUDPLog.Trace("t");
        RUDPLog.Info("i");
        // Expects the lines in the order they were logged: t and i at Trace, i alone at Info,
        // nothing at None.
        Assert.Equal([.. trace ? ["t"] : Array.Empty<string>(), .. info ? ["i"] : Array.Empty<string>()], lines);
    }

    [Fact]
    public void No_sink_drops_lines()
    {
        RUDPLog.DebugLog = null;
        // The most talkative level, so the line is not filtered out before it meets the missing
        // sink. The test passes if nothing throws.
        RUDPLog.LogLevel = RUDPLog.RUDPLoggerLevel.Trace;
        RUDPLog.Info("nobody hears this");
    }

    [Fact]
    public void The_default_sink_writes_the_clients_first_packet_line()
    {
        var output = new StringWriter();
        var console = Console.Out;
        // Console.Out is process-wide too, so the finally block puts it back even if Connect
        // throws.
        Console.SetOut(output);
        var client = new RUDPConnection();
        try
        {
            RUDPLog.LogLevel = RUDPLog.RUDPLoggerLevel.Info;
            client.Connect("127.0.0.1", 9000);
        }
        finally
        {
            // Switched off before Disconnect, so closing adds no lines to the output.
            RUDPLog.LogLevel = RUDPLog.RUDPLoggerLevel.None;
            client.Disconnect();
            Console.SetOut(console);
        }
        var lines = output.ToString().Split(Environment.NewLine);
        Assert.Contains("Connecting to 127.0.0.1", lines);
        Assert.Contains("[CLIENT] : SEND -> 127.0.0.1:9000: Seq:100 ; Id : 0 ; Qty : 0; Type:SYN;Flags:NUL;Data.Length:0:", lines);
    }

    [Fact]
    public void Untrusted_bytes_reach_the_log_escaped_cut_short_and_at_trace_level_only()
    {
        var lines = new List<string>();
        // Client and server log from their own threads, so adding and copying share one lock.
        RUDPLog.DebugLog = (msg, _) => { lock (lines) lines.Add(msg); };
        RUDPLog.LogLevel = RUDPLog.RUDPLoggerLevel.Info;
        // Created after the sink is set, so the lines of the handshake are collected as well.
        using var link = new RudpLink();
        link.WaitConnected();
        var junk = new byte[300];
        // An escape character and a line break, which raw output would pass on to a terminal or
        // use to forge a line.
        junk[0] = 0x1B;
        "\r\nINJECTED"u8.CopyTo(junk.AsSpan(1));
        link.Relay.InjectToTarget(junk);
        // 510 characters, long enough to be cut; the escape must appear as the text \x1B.
        link.Client.Send("secret\u001b[2J" + new string('x', 500));
        link.ServerInbox.WaitFor(1);
        RUDPLog.LogLevel = RUDPLog.RUDPLoggerLevel.None;
        string[] snapshot;
        lock (lines) snapshot = [.. lines];
        Assert.DoesNotContain(snapshot, l => l.Contains("RAW RECV"));
        Assert.DoesNotContain(snapshot, l => l.Contains('\u001b') || l.Contains('\r'));
        var data = Assert.Single(snapshot, l => l.Contains("MULTIPACKET ID 1 DATA:"));
        Assert.Contains("secret\\x1B[2J", data);
        Assert.Contains("...(+", data);
        // Just the start is compared, because the client's port differs from run to run.
        Assert.Contains(snapshot, l => l.StartsWith("[SERVER] : NEW SEQUENCE: [127.0.0.1:", StringComparison.Ordinal));
    }
}
