using LastBasement.Transport.Packets;

namespace LastBasement.Bench;

/// <summary>
/// Our reliable-UDP connection against LiteNetLib's reliable-ordered channel, in one process on loopback through
/// the same lossy relay (which also reorders and duplicates), both at the same receive/update interval (1 ms, then 10 ms, the "_10ms" figures): 1 KiB
/// messages as fast as each sender's own flow control takes them, and at 500 msg/s for latency. Both put a 1 KiB
/// message in one datagram (ours at an MTU of 1,500; LiteNetLib's own is about 1,400); the "_mtu500" figures are
/// ours at its default MTU, three datagrams a message. Then a soak, a SYN flood and hostile peers against our
/// server at its defaults. Every figure is the median of five samples.
/// Arguments pick parts: throughput, latency, soak, flood, hostile (all by default).
/// </summary>
public sealed class TransportBench
{
    private const int Samples = 5;
    private const int Seed = 5;
    private const int MessageSize = 1024;
    private const int MatchedMtu = 1500;
    private const int DefaultMtu = 500;
    private const int ThroughputCount = 10_000;
    private const int LossyCount = 5_000;
    private const int PacedCount = 600;
    private const double PacedRate = 500;
    private const double SoakRate = 200;
    private static readonly TimeSpan Soak = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);
    private static readonly string[] Parts = ["throughput", "latency", "soak", "flood", "hostile"];

    private readonly TextWriter _figures;

    private TransportBench(TextWriter figures) => _figures = figures;

    public static int Run(string[] args)
    {
        RUDPLog.LogLevel = RUDPLog.RUDPLoggerLevel.None;
        // A client writes a line of its own at each Connect; only figures go to the output.
        var figures = Console.Out;
        Console.SetOut(TextWriter.Null);
        try
        {
            return new TransportBench(figures).RunParts(args);
        }
        finally
        {
            Console.SetOut(figures);
        }
    }

    private void Print(string name, double value, string unit) => Figure.Print(_figures, name, value, unit);

    private int RunParts(string[] args)
    {
        var parts = args.Length == 0 ? Parts : args;
        if (parts.Except(Parts).Any())
        {
            _figures.WriteLine($"transport parts: {string.Join(' ', Parts)}");
            return 2;
        }
        // Warm both up so the timed runs do not measure the JIT.
        TransportBenchOurs.Run(new TransportBenchTrial(1_000, MessageSize, null, Limit), new TransportBenchLink(1, 0, Seed, MatchedMtu));
        TransportBenchPeer.Run(new TransportBenchTrial(1_000, MessageSize, null, Limit), new TransportBenchLink(1, 0, Seed, MatchedMtu));

        foreach (var (interval, suffix) in new[] { (1, ""), (10, "_10ms") })
        {
            if (parts.Contains("throughput")) Throughput(interval, suffix);
            if (parts.Contains("latency")) Latency(interval, suffix);
        }
        if (parts.Contains("throughput"))
        {
            var lossy = Sampled(s => TransportBenchOurs.Run(new TransportBenchTrial(LossyCount, MessageSize, null, Limit), new TransportBenchLink(1, 0.20, Seed + s, DefaultMtu)));
            Print("delivered_ratio_loss20", Median(lossy.Select(r => r.DeliveredRatio)), "ratio");
            Print("ours_msgs_per_s_loss20", Median(lossy.Select(r => r.MessagesPerSecond)), "msg/s");
        }
        if (parts.Contains("soak")) SoakRun();
        if (parts.Contains("flood")) Print("synflood_connect_s", Median(Sampled(TransportBenchFlood.Run)), "s");
        if (parts.Contains("hostile"))
        {
            var hostile = Sampled(TransportBenchHostile.Run);
            Print("hostile_server_mb", Median(hostile.Select(h => h.Parked)), "MiB");
            Print("hostile_released_mb", Median(hostile.Select(h => h.Released)), "MiB");
        }
        return 0;
    }

    private void Throughput(int interval, string suffix)
    {
        foreach (var (loss, name) in new[] { (0.0, "loss0"), (0.05, "loss5") })
        {
            var count = loss == 0 ? ThroughputCount : LossyCount;
            var ours = Compare(interval, loss, () => new TransportBenchTrial(count, MessageSize, null, Limit), out var peer);
            var oursRate = Median(ours.Select(r => r.MessagesPerSecond));
            var peerRate = Median(peer.Select(r => r.MessagesPerSecond));
            Print($"ours_msgs_per_s_{name}{suffix}", oursRate, "msg/s");
            Print($"peer_msgs_per_s_{name}{suffix}", peerRate, "msg/s");
            Print($"throughput_ratio_{name}{suffix}", oursRate / peerRate, "x");
            Print($"delivered_ratio_{name}{suffix}", Median(ours.Select(r => r.DeliveredRatio)), "ratio");
            if (interval != 1) continue;
            var small = Sampled(s => TransportBenchOurs.Run(new TransportBenchTrial(count, MessageSize, null, Limit), new TransportBenchLink(interval, loss, Seed + s, DefaultMtu)));
            var smallRate = Median(small.Select(r => r.MessagesPerSecond));
            Print($"ours_msgs_per_s_{name}_mtu500", smallRate, "msg/s");
            Print($"throughput_ratio_{name}_mtu500", smallRate / peerRate, "x");
            Print($"delivered_ratio_{name}_mtu500", Median(small.Select(r => r.DeliveredRatio)), "ratio");
        }
    }

    private void Latency(int interval, string suffix)
    {
        foreach (var (loss, name) in new[] { (0.0, "loss0"), (0.05, "loss5") })
        {
            var ours = Compare(interval, loss, () => new TransportBenchTrial(PacedCount, MessageSize, PacedRate, Limit), out var peer);
            Print($"ours_p50_ms_{name}{suffix}", Median(ours.Select(r => r.P50Ms)), "ms");
            Print($"ours_p99_ms_{name}{suffix}", Median(ours.Select(r => r.P99Ms)), "ms");
            Print($"peer_p50_ms_{name}{suffix}", Median(peer.Select(r => r.P50Ms)), "ms");
            Print($"peer_p99_ms_{name}{suffix}", Median(peer.Select(r => r.P99Ms)), "ms");
        }
    }

    /// <summary>Samples of both libraries, alternating, each with its own relay seed.</summary>
    private static TransportBenchResult[] Compare(int interval, double loss, Func<TransportBenchTrial> trial, out TransportBenchResult[] peer)
    {
        var ours = new TransportBenchResult[Samples];
        peer = new TransportBenchResult[Samples];
        for (var s = 0; s < Samples; s++)
        {
            var link = new TransportBenchLink(interval, loss, Seed + s, MatchedMtu);
            ours[s] = TransportBenchOurs.Run(trial(), link);
            peer[s] = TransportBenchPeer.Run(trial(), link);
        }
        return ours;
    }

    /// <summary>Five soaks side by side, each its own pair and relay, at our default interval.</summary>
    private void SoakRun()
    {
        var count = (int)(Soak.TotalSeconds * SoakRate);
        var runs = Enumerable.Range(0, Samples)
            .Select(s => Task.Run(() => TransportBenchOurs.Run(new TransportBenchTrial(count, MessageSize, SoakRate, Soak + Limit), new TransportBenchLink(10, 0.05, Seed + s, DefaultMtu))))
            .ToArray();
        Task.WaitAll(runs);
        Print("soak_delivered_ratio", Median(runs.Select(r => r.Result.DeliveredRatio)), "ratio");
        Print("soak_open_at_end", runs.Count(r => r.Result.OpenAtEnd), $"of {Samples}");
        Print("soak_p99_ms", Median(runs.Select(r => r.Result.P99Ms)), "ms");
    }

    private static T[] Sampled<T>(Func<T> run) => Sampled(_ => run());

    /// <summary>Five samples; the argument numbers them, for a relay seed of their own.</summary>
    private static T[] Sampled<T>(Func<int, T> run) => [.. Enumerable.Range(0, Samples).Select(run)];

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
