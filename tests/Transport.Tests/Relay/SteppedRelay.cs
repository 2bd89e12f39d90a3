using System.Net;
using System.Net.Sockets;

namespace LastBasement.Transport.Tests.Relay;

/// <summary>
/// A loopback forwarder between one client and one target with no thread of its own: <see cref="Pump"/> moves
/// what has arrived, applying a <see cref="RelayPlan"/>; delays are measured on the test's clock.
/// </summary>
internal sealed class SteppedRelay : IDisposable
{
    private readonly Socket _front = Bind();
    private readonly Socket _back = Bind();
    private readonly IPEndPoint _target;
    private readonly RelayRouting _routing;
    private readonly TimeProvider _clock;
    private readonly byte[] _buffer = new byte[65536];
    private readonly List<(long Due, RelayDirection Direction, byte[] Bytes)> _delayed = [];
    private IPEndPoint? _client;

    public SteppedRelay(IPEndPoint target, RelayPlan plan, TimeProvider clock)
    {
        _target = target;
        _routing = new RelayRouting(plan);
        _clock = clock;
    }

    public IPEndPoint EndPoint => (IPEndPoint)_front.LocalEndPoint!;

    public IPEndPoint BackEndPoint => (IPEndPoint)_back.LocalEndPoint!;

    /// <summary>Every datagram that reached the relay, in arrival order; <see cref="RelayDatagram.At"/> is on the test's clock.</summary>
    public List<RelayDatagram> Seen { get; } = [];

    public long ForwardedToTarget { get; private set; }

    public long ForwardedToClient { get; private set; }

    private static Socket Bind()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp) { ReceiveBufferSize = 4 << 20, SendBufferSize = 4 << 20 };
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    }

    /// <summary>Forwards every datagram waiting on either side and every delayed one now due; returns how many moved.</summary>
    public int Pump()
    {
        var moved = 0;
        var now = _clock.GetTimestamp();
        for (var i = 0; i < _delayed.Count; i++)
        {
            if (_delayed[i].Due > now) continue;
            Forward(_delayed[i].Direction, _delayed[i].Bytes);
            _delayed.RemoveAt(i--);
            moved++;
        }
        moved += Drain(_front, RelayDirection.ToTarget, now) + Drain(_back, RelayDirection.ToClient, now);
        return moved;
    }

    /// <summary>Datagrams held for reordering that nothing overtook go through.</summary>
    public void ReleaseHeld() => _routing.ReleaseHeld(Forward);

    private int Drain(Socket socket, RelayDirection direction, long now)
    {
        var count = 0;
        while (socket.Poll(0, SelectMode.SelectRead))
        {
            EndPoint from = new IPEndPoint(IPAddress.Any, 0);
            int length;
            try
            {
                length = socket.ReceiveFrom(_buffer, ref from);
            }
            catch (SocketException)
            {
                continue;
            }
            if (direction == RelayDirection.ToTarget) _client = (IPEndPoint)from;
            Handle(direction, _buffer.AsSpan(0, length).ToArray(), now);
            count++;
        }
        return count;
    }

    private void Handle(RelayDirection direction, byte[] bytes, long now) =>
        Seen.Add(_routing.Route(direction, bytes, now, b => Forward(direction, b),
            (delay, b) => _delayed.Add((now + (long)(delay.TotalSeconds * _clock.TimestampFrequency), direction, b))));

    private void Forward(RelayDirection direction, byte[] bytes)
    {
        if (direction == RelayDirection.ToTarget)
        {
            _back.SendTo(bytes, _target);
            ForwardedToTarget++;
        }
        else if (_client is { } client)
        {
            _front.SendTo(bytes, client);
            ForwardedToClient++;
        }
    }

    public void Dispose()
    {
        _front.Dispose();
        _back.Dispose();
    }
}
