using System.Buffers.Binary;
using System.Diagnostics;

namespace LastBasement.Bench;

/// <summary>
/// Sends a fixed count of messages, as fast as the sender takes them or at a fixed rate, and times each from send
/// to delivery. Each message carries its number and its send time; the sender learns nothing from the receiver.
/// </summary>
internal sealed class TransportBenchTrial(int count, int messageSize, double? rate, TimeSpan limit)
{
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

    /// <param name="trySend">Hands one message to the sender; false when its own flow control refuses it for now.</param>
    /// <param name="isOpen">Whether the sender's connection is still open.</param>
    public TransportBenchResult Run(Func<byte[], bool> trySend, Func<bool> isOpen)
    {
        var started = Stopwatch.GetTimestamp();
        var deadline = started + (long)(limit.TotalSeconds * Stopwatch.Frequency);
        for (var i = 0; i < count && Stopwatch.GetTimestamp() < deadline; i++)
        {
            if (rate is { } perSecond) WaitUntil(started + (long)(i / perSecond * Stopwatch.Frequency));
            var message = new byte[messageSize];
            BinaryPrimitives.WriteInt32LittleEndian(message, i);
            BinaryPrimitives.WriteInt64LittleEndian(message.AsSpan(4), Stopwatch.GetTimestamp());
            while (!trySend(message) && Stopwatch.GetTimestamp() < deadline) Thread.Yield();
        }
        while (Delivered < count && Stopwatch.GetTimestamp() < deadline) Thread.Sleep(1);
        var delivered = Delivered;
        var seconds = Stopwatch.GetElapsedTime(started, Math.Max(started + 1, Volatile.Read(ref _lastDelivery))).TotalSeconds;
        var latencies = _latencyMs.Where((_, i) => _seen[i]).Order().ToArray();
        return new TransportBenchResult(
            delivered / seconds,
            Percentile(latencies, 0.50),
            Percentile(latencies, 0.99),
            (double)delivered / count,
            isOpen());
    }

    private static void WaitUntil(long timestamp)
    {
        while (Stopwatch.GetTimestamp() < timestamp)
        {
            if (Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), timestamp) > TimeSpan.FromMilliseconds(2)) Thread.Sleep(1);
            else Thread.Yield();
        }
    }

    private static double Percentile(double[] sorted, double share) =>
        sorted.Length == 0 ? double.NaN : sorted[Math.Min(sorted.Length - 1, (int)(share * sorted.Length))];
}
