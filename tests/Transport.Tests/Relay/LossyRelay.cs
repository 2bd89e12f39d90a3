/*
 * Forwards UDP datagrams between a client and a target on loopback while a scripted plan drops,
 * duplicates, delays or reorders them. A background thread waits on both sockets, classifies and
 * records what arrives, asks the plan for a verdict and carries it out. Before each wait it also
 * sends delayed datagrams that are due and held ones that have waited too long. Test threads may
 * read the record or inject datagrams meanwhile, and Dispose stops the thread before closing the
 * sockets.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace LastBasement.Transport.Tests.Relay;

/// <summary>
/// A UDP forwarder on 127.0.0.1 between one client and one target that applies a <see cref="RelayPlan"/>.
/// The client sends to <see cref="EndPoint"/>; the target sees every datagram coming from <see cref="BackEndPoint"/>.
/// </summary>
internal sealed class LossyRelay : IDisposable
{
    /// <summary>
    /// Bounds the wait of a held datagram when no later traffic comes to release it, for example
    /// when it was the last one sent.
    /// </summary>
    private static readonly TimeSpan HoldLimit = TimeSpan.FromMilliseconds(500);

    /// <summary>
    /// The client talks to the front socket and the target to the back one. Both are bound by the
    /// initialisers, so their ports are known before the thread starts.
    /// </summary>
    private readonly Socket _front = Bind();
    private readonly Socket _back = Bind();
    private readonly IPEndPoint _target;
    private readonly RelayPlan _plan;
    private readonly Thread _thread;
    /// <summary>
    /// The occurrence counts and the delayed list are touched by the relay thread alone and need no
    /// lock; _seen is also read by tests, so it is locked.
    /// </summary>
    private readonly Dictionary<(RelayDirection, DatagramKind, int), int> _occurrences = [];
    private readonly List<(long Due, RelayDirection Direction, byte[] Bytes)> _delayed = [];
    private readonly List<RelayDatagram> _seen = [];
    private volatile bool _stopped;
    /// <summary>
    /// Null until the client's first datagram arrives; until then, whatever is meant for the client
    /// is discarded.
    /// </summary>
    private IPEndPoint? _client;

    public LossyRelay(IPEndPoint target, RelayPlan plan)
    {
        _target = target;
        _plan = plan;
        _thread = new Thread(Run) { IsBackground = true, Name = "Lossy relay" };
        // Started last, because Run relies on the target and plan assigned above.
        _thread.Start();
    }

    public IPEndPoint EndPoint => (IPEndPoint)_front.LocalEndPoint!;

    public IPEndPoint BackEndPoint => (IPEndPoint)_back.LocalEndPoint!;

    /// <summary>Every datagram that reached the relay, in arrival order, whatever the plan did with it.</summary>
    public RelayDatagram[] Seen
    {
        // Copies under the lock, so the caller gets a snapshot that later arrivals do not change.
        get { lock (_seen) return [.. _seen]; }
    }

    /// <summary>Sends a datagram to the target as if the client had sent it.</summary>
    public void InjectToTarget(byte[] bytes) => _back.SendTo(bytes, _target);

    /// <summary>Sends a datagram to the client as if the target had sent it.</summary>
    public void InjectToClient(byte[] bytes)
    {
        if (_client is { } client) _front.SendTo(bytes, client);
    }

    private static Socket Bind()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        socket.ReceiveBufferSize = 1 << 20;
        // Port 0 lets the system pick a free port, so relays in parallel tests do not collide.
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    }

    private void Run()
    {
        var buffer = new byte[65536];
        var held = new Dictionary<RelayDirection, List<(long Since, byte[] Bytes)>>
        {
            [RelayDirection.ToTarget] = [],
            [RelayDirection.ToClient] = [],
        };
        while (!_stopped)
        {
            FlushDelayed();
            ReleaseStale(held);
            // Select removes the sockets that are not readable from the list, so it has to be
            // built anew for each pass.
            var readable = new List<Socket> { _front, _back };
            try
            {
                // The timeout is in microseconds: an idle relay wakes after about 1 ms to check
                // delayed and held datagrams and the stop flag.
                Socket.Select(readable, null, null, 1000);
            }
            catch (ObjectDisposedException)
            {
                return;
            }
            foreach (var socket in readable)
            {
                EndPoint from = new IPEndPoint(IPAddress.Any, 0);
                int count;
                try
                {
                    count = socket.ReceiveFrom(buffer, ref from);
                }
                catch (SocketException)
                {
                    // A UDP receive can report that an earlier send was refused; the relay skips
                    // that and keeps running.
                    continue;
                }
                catch (ObjectDisposedException)
                {
                    return;
                }
                var direction = socket == _front ? RelayDirection.ToTarget : RelayDirection.ToClient;
                // Remembered before handling, so that replies have somewhere to go.
                if (direction == RelayDirection.ToTarget) _client = (IPEndPoint)from;
                // The copy is needed because the buffer is reused while the record and the waiting
                // lists keep the bytes.
                Handle(direction, buffer.AsSpan(0, count).ToArray(), held[direction]);
            }
        }
    }

    private void Handle(RelayDirection direction, byte[] bytes, List<(long Since, byte[] Bytes)> held)
    {
        var (kind, key) = DatagramKinds.Classify(bytes);
        // Counted before the plan decides, so dropped datagrams count too: if Seq 100 is dropped
        // as occurrence 1, its retransmission is occurrence 2.
        var occurrence = _occurrences[(direction, kind, key)] = _occurrences.GetValueOrDefault((direction, kind, key)) + 1;
        var datagram = new RelayDatagram(direction, kind, key, occurrence, bytes, Stopwatch.GetTimestamp());
        lock (_seen) _seen.Add(datagram);
        // Rules of the plan run here, on the relay thread.
        var action = _plan.Decide(datagram);
        switch (action.Verb)
        {
            case RelayVerb.Drop:
                return;
            case RelayVerb.Hold:
                held.Add((Stopwatch.GetTimestamp(), bytes));
                return;
            case RelayVerb.Delay:
                // Turns the delay into timestamp ticks: at 10,000,000 ticks per second, 50 ms adds
                // 500,000.
                _delayed.Add((Stopwatch.GetTimestamp() + (long)(action.Delay.TotalSeconds * Stopwatch.Frequency), direction, bytes));
                return;
            case RelayVerb.Duplicate:
                // Sends the first copy; the shared Forward after the switch sends the second.
                Forward(direction, bytes);
                break;
        }
        Forward(direction, bytes);
        // Held datagrams follow the one that overtook them: with A held, B's arrival sends B, then
        // A. Dropped, delayed or newly held datagrams return earlier and release nothing.
        foreach (var (_, late) in held) Forward(direction, late);
        held.Clear();
    }

    private void FlushDelayed()
    {
        var now = Stopwatch.GetTimestamp();
        // Walking backwards means that RemoveAt shifts only entries already visited.
        for (var i = _delayed.Count - 1; i >= 0; i--)
        {
            if (_delayed[i].Due > now) continue;
            Forward(_delayed[i].Direction, _delayed[i].Bytes);
            _delayed.RemoveAt(i);
        }
    }

    /// <summary>A held datagram that nothing overtook within the limit goes through anyway.</summary>
    private void ReleaseStale(Dictionary<RelayDirection, List<(long Since, byte[] Bytes)>> held)
    {
        foreach (var (direction, list) in held)
        {
            for (var i = list.Count - 1; i >= 0; i--)
            {
                if (Stopwatch.GetElapsedTime(list[i].Since) < HoldLimit) continue;
                Forward(direction, list[i].Bytes);
                list.RemoveAt(i);
            }
        }
    }

    private void Forward(RelayDirection direction, byte[] bytes)
    {
        try
        {
            if (direction == RelayDirection.ToTarget) _back.SendTo(bytes, _target);
            else if (_client is { } client) _front.SendTo(bytes, client);
        }
        catch (SocketException)
        {
            // The far side is gone; a lossy link loses this datagram too.
        }
    }

    public void Dispose()
    {
        // The order matters: the flag ends the loop, Join waits for the pass in progress, and only
        // then are the sockets closed, so the thread does not lose them in mid-pass.
        _stopped = true;
        _thread.Join();
        _front.Dispose();
        _back.Dispose();
    }
}
