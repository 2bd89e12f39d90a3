using LastBasement.Transport.Packets;

namespace LastBasement.Bench;

/// <summary>
/// Our reliable-UDP connection against LiteNetLib's reliable-ordered channel, in one process on loopback:
/// 1 KiB messages from one client, a bounded number undelivered at a time, with 0 % and 5 % relay loss.
/// </summary>
public static class TransportBench
{
    private const int Count = 20_000;
    private const int LossCount = 2_000;
    private const int Window = 128;
    private const int Seed = 5;
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);

    public static int Run(string[] args)
    {
        RUDPLog.LogLevel = RUDPLog.RUDPLoggerLevel.None;
        // Warm both up so the timed runs do not measure the JIT.
        TransportBenchOurs.Run(new TransportBenchTrial(1_000, Window, Limit), 0, Seed);
        TransportBenchPeer.Run(new TransportBenchTrial(1_000, Window, Limit), 0, Seed);

        var ours = TransportBenchOurs.Run(new TransportBenchTrial(Count, Window, Limit), 0, Seed);
        var peer = TransportBenchPeer.Run(new TransportBenchTrial(Count, Window, Limit), 0, Seed);
        var oursLossy = TransportBenchOurs.Run(new TransportBenchTrial(LossCount, Window, Limit), 0.05, Seed);
        var peerLossy = TransportBenchPeer.Run(new TransportBenchTrial(LossCount, Window, Limit), 0.05, Seed);

        Figure.Print("ours_msgs_per_s", ours.MessagesPerSecond, "msg/s");
        Figure.Print("peer_msgs_per_s", peer.MessagesPerSecond, "msg/s");
        Figure.Print("throughput_ratio", ours.MessagesPerSecond / peer.MessagesPerSecond, "x");
        Figure.Print("ours_p50_ms", ours.P50Ms, "ms");
        Figure.Print("ours_p99_ms", ours.P99Ms, "ms");
        Figure.Print("peer_p50_ms", peer.P50Ms, "ms");
        Figure.Print("peer_p99_ms", peer.P99Ms, "ms");
        Figure.Print("loss5_ours_msgs_per_s", oursLossy.MessagesPerSecond, "msg/s");
        Figure.Print("loss5_peer_msgs_per_s", peerLossy.MessagesPerSecond, "msg/s");
        Figure.Print("loss5_ours_p99_ms", oursLossy.P99Ms, "ms");
        Figure.Print("loss5_peer_p99_ms", peerLossy.P99Ms, "ms");
        Figure.Print("loss5_delivered_ratio", oursLossy.DeliveredRatio, "ratio");
        return 0;
    }
}
