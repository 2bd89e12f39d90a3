using System.Net.Sockets;

namespace LastBasement.Transport.Group;

/// <summary>
/// Moves a whole stream over a UDP client the caller has connected to the peer: the sender cuts it into
/// datagrams of payload plus one trailer byte, sends them in numbered groups and waits for each group's
/// one-byte confirmation; the receiver writes each complete group in order and confirms it twice.
/// One object serves one side of one transfer at a time; the client is never closed.
/// </summary>
/// <remarks>
/// <para>An empty stream cannot be transferred: no datagram goes out, so <see cref="Send(Stream)"/> returns -1
/// after five unconfirmed waits (about 5 s) and <see cref="Receive(Stream)"/> returns -1 after 4 s of silence.</para>
/// <para>Group numbers rotate through 16 values and datagrams carry no checksum: a datagram delayed by 16 groups
/// would be taken for the current group. That cannot happen on one host or a short path; do not use the transfer
/// across links that hold datagrams back that long.</para>
/// </remarks>
public class SUdpTransfer
{
    public const int defaultPacketSize = 513;
    public const int defaultGroupSize = 7;
    public const int confirmTimeOut = 1000;
    public const int maxResendCount = 4;
    public const int receiveTimeOut = 4000;

    /// <summary>A one-byte reply that makes either side stop its transfer.</summary>
    public const byte Abort = 255;

    private const int MaxGroupSize = 8;
    private static readonly TimeSpan ListenPoll = TimeSpan.FromMilliseconds(20);
    private static readonly TimeSpan ConfirmWait = TimeSpan.FromMilliseconds(confirmTimeOut);
    private static readonly TimeSpan ReceiveWait = TimeSpan.FromMilliseconds(receiveTimeOut);

    private readonly IGroupPort port;
    private volatile int groupSeq;
    private volatile bool error;
    private int confirmedGroups;
    private Thread? thListen;

    public SUdpTransfer(UdpClient client) : this(new UdpGroupPort(client))
    {
    }

    internal SUdpTransfer(IGroupPort port) => this.port = port;

    /// <summary>Where ignored or refused datagrams are reported; nothing by default.</summary>
    public Action<string>? Log { get; set; }

    /// <summary>Sends the whole stream with 513-byte datagrams in groups of 7.</summary>
    /// <returns>0 when the receiver confirmed the group holding the last datagram, -1 on failure or abort.</returns>
    public int Send(Stream stream) => Send(stream, defaultPacketSize, defaultGroupSize);

    /// <summary>Sends the whole (readable, seekable) stream from its beginning.</summary>
    /// <returns>0 when the receiver confirmed the group holding the last datagram, -1 on failure or abort.</returns>
    public int Send(Stream stream, int packetSize, int groupSize)
    {
        if (packetSize < 2 || groupSize is < 1 or > MaxGroupSize) return -1;
        error = false;
        using var stopListening = new CancellationTokenSource();
        thListen = new Thread(() => Listen(stopListening.Token)) { IsBackground = true, Name = "SUdpTransfer listener" };
        thListen.Start();
        try
        {
            return SendGroups(stream, packetSize, groupSize);
        }
        catch (Exception)
        {
            // Socket, stream or thread: every failure is reported the same way.
            return -1;
        }
        finally
        {
            // Ends the listener before returning, so it cannot take the next transfer's datagrams.
            stopListening.Cancel();
            thListen.Join();
        }
    }

    private int SendGroups(Stream stream, int packetSize, int groupSize)
    {
        groupSeq = 0;
        stream.Seek(0, SeekOrigin.Begin);
        var resends = 0;
        while (!error)
        {
            // A confirmation counts only for the group it names and only once this group is on its way.
            ClearConfirmation(groupSeq);
            var (bytes, holdsLast) = SendGroup(stream, packetSize, groupSize);
            if (error) return -1;
            if (WaitForConfirmation(groupSeq))
            {
                if (holdsLast) return 0;
                groupSeq = GroupTrailer.Next(groupSeq);
                resends = 0;
            }
            else
            {
                if (error || resends == maxResendCount) return -1;
                stream.Seek(-bytes, SeekOrigin.Current);
                resends++;
            }
        }
        return -1;
    }

    private (long Bytes, bool HoldsLast) SendGroup(Stream stream, int packetSize, int groupSize)
    {
        var payload = packetSize - 1;
        long bytes = 0;
        for (var index = 0; index < groupSize; index++)
        {
            var buffer = new byte[packetSize];
            // Streams may return less than asked before their end; only a read of nothing means the end.
            var read = stream.ReadAtLeast(buffer.AsSpan(0, payload), payload, throwOnEndOfStream: false);
            bytes += read;
            if (read == 0) return (bytes, false);
            var last = read < payload || stream.Position == stream.Length;
            buffer[read] = GroupTrailer.Encode(groupSeq, index, last);
            port.Send(buffer, read + 1);
            if (last) return (bytes, true);
        }
        return (bytes, false);
    }

    private void ClearConfirmation(int group)
    {
        Interlocked.And(ref confirmedGroups, ~(1 << group));
        port.ResetSignal();
    }

    private bool IsConfirmed(int group) => (Volatile.Read(ref confirmedGroups) & (1 << group)) != 0;

    private bool WaitForConfirmation(int group)
    {
        var started = port.Clock.GetTimestamp();
        while (!IsConfirmed(group))
        {
            var remaining = ConfirmWait - port.Clock.GetElapsedTime(started);
            if (error || remaining <= TimeSpan.Zero) return false;
            port.WaitSignal(remaining);
        }
        return true;
    }

    /// <summary>The sender's listener: one-byte replies become confirmations or an abort; it stops when asked.</summary>
    private void Listen(CancellationToken stop)
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                // Only one-byte datagrams are replies; an empty one is noise, not a failure.
                if (port.Receive(ListenPoll, stop) is not [var reply]) continue;
                if (reply == Abort) break;
                if (reply >= GroupTrailer.GroupNumbers) continue;
                Interlocked.Or(ref confirmedGroups, 1 << reply);
                port.Signal();
            }
            if (stop.IsCancellationRequested) return;
        }
        catch (Exception ex)
        {
            Log?.Invoke($"Listener stopped: {ex.Message}");
        }
        error = true;
        port.Signal();
    }

    /// <summary>Receives a whole stream sent in groups of 7, appending it at the stream's position.</summary>
    /// <returns>0 when the group holding the last datagram was written and confirmed, -1 on failure, abort or 4 s of silence.</returns>
    public int Receive(Stream stream) => Receive(stream, 0, defaultGroupSize);

    /// <summary>Receives a whole stream, appending it at the stream's position; datagrams of any length are taken.</summary>
    /// <param name="packetSize">Not used.</param>
    /// <param name="groupSize">Datagrams per group, as the sender uses (1 to 8).</param>
    /// <param name="maxLength">The most bytes written; a group that would pass it fails the transfer.</param>
    /// <returns>0 when the group holding the last datagram was written and confirmed, -1 on failure, abort, 4 s of silence or too much data.</returns>
    public int Receive(Stream stream, int packetSize, int groupSize, long maxLength = long.MaxValue)
    {
        if (groupSize is < 1 or > MaxGroupSize) return -1;
        try
        {
            return ReceiveGroups(stream, groupSize, maxLength);
        }
        catch (Exception ex)
        {
            Log?.Invoke($"Receive failed: {ex.Message}");
            return -1;
        }
    }

    private int ReceiveGroups(Stream stream, int groupSize, long maxLength)
    {
        var received = new bool[groupSize];
        var slots = new byte[groupSize][];
        var expected = 0;
        long written = 0;
        while (true)
        {
            Array.Clear(received);
            var count = groupSize;
            var holdsLast = false;
            while (received.AsSpan(0, count).Contains(false))
            {
                var datagram = port.Receive(ReceiveWait, CancellationToken.None)
                    ?? throw new TimeoutException($"no datagram for {receiveTimeOut} ms");
                if (datagram is [Abort]) return -1;
                if (datagram.Length < 2) continue;
                var trailer = datagram[^1];
                var group = GroupTrailer.Group(trailer);
                if (group == expected)
                {
                    var index = GroupTrailer.Index(trailer);
                    if (index >= groupSize)
                    {
                        Log?.Invoke($"Ignored datagram with index {index} in groups of {groupSize}");
                        continue;
                    }
                    if (received[index]) continue;
                    received[index] = true;
                    slots[index] = datagram;
                    if (GroupTrailer.IsLast(trailer))
                    {
                        count = index + 1;
                        holdsLast = true;
                    }
                }
                else if (GroupTrailer.Next(group) == expected)
                {
                    // The sender missed our confirmation of the previous group.
                    port.Send([(byte)group], 1);
                }
            }

            long groupBytes = 0;
            for (var i = 0; i < count; i++) groupBytes += slots[i].Length - 1;
            if (written + groupBytes > maxLength)
            {
                Log?.Invoke($"Refused group {expected}: more than {maxLength} bytes in all");
                return -1;
            }
            for (var i = 0; i < count; i++) stream.Write(slots[i], 0, slots[i].Length - 1);
            written += groupBytes;
            port.Send([(byte)expected], 1);
            port.Send([(byte)expected], 1);
            if (holdsLast) return 0;
            expected = GroupTrailer.Next(expected);
        }
    }
}
