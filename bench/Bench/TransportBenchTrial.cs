using System.Buffers.Binary;
using System.Diagnostics;

namespace LastBasement.Bench;

/// <summary>
/// Sends a fixed count of 1 KiB messages with at most a window of them undelivered, and times each from
/// send to delivery. Each message carries its number and its send time.
/// </summary>
internal sealed class TransportBenchTrial(int count, int window, TimeSpan limit)
{
    public const int MessageSize = 1024;

    private readonly double[] _latencyMs = new double[count];
    private readonly bool[] _seen = new bool[count];
    private int _delivered;
    private long _lastDelivery;

    public int Delivered => Volatile.Read(ref _delivered);

    /// <summary>Called by the receiving side, on whatever thread it delivers on.</summary>
    public void OnDelivered(ReadOnlySpan<byte> message)
    {
        var now = Stopwatch.GetTimestamp();
        var index = BinaryPrimitives.ReadInt32LittleEndian(message);
        var sentAt = BinaryPrimitives.ReadInt64LittleEndian(message[4..]);
        if ((uint)index >= (uint)count || _seen[index]) return;
        _seen[index] = true;
        _latencyMs[index] = Stopwatch.GetElapsedTime(sentAt, now).TotalMilliseconds;
        Volatile.Write(ref _lastDelivery, now);
        Interlocked.Increment(ref _delivered);
    }

    public TransportBenchResult Run(Action<byte[]> send)
    {
        var started = Stopwatch.GetTimestamp();
        var deadline = started + (long)(limit.TotalSeconds * Stopwatch.Frequency);
        for (var i = 0; i < count && Stopwatch.GetTimestamp() < deadline; i++)
        {
            while (i - Delivered >= window && Stopwatch.GetTimestamp() < deadline) Thread.Yield();
            var message = new byte[MessageSize];
            BinaryPrimitives.WriteInt32LittleEndian(message, i);
            BinaryPrimitives.WriteInt64LittleEndian(message.AsSpan(4), Stopwatch.GetTimestamp());
            send(message);
        }
        while (Delivered < count && Stopwatch.GetTimestamp() < deadline) Thread.Sleep(1);
        var delivered = Delivered;
        var seconds = Stopwatch.GetElapsedTime(started, Volatile.Read(ref _lastDelivery)).TotalSeconds;
        var latencies = _latencyMs.Where((_, i) => _seen[i]).Order().ToArray();
        return new TransportBenchResult(
            delivered / Math.Max(seconds, 1e-9),
            Percentile(latencies, 0.50),
            Percentile(latencies, 0.99),
            (double)delivered / count);
    }

    private static double Percentile(double[] sorted, double share) =>
        sorted.Length == 0 ? double.NaN : sorted[Math.Min(sorted.Length - 1, (int)(share * sorted.Length))];
}
