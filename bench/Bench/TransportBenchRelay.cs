using System.Net;
using System.Net.Sockets;

namespace LastBasement.Bench;

/// <summary>A loopback forwarder between one client and one server that drops a seeded share of datagrams each way.</summary>
internal sealed class TransportBenchRelay : IDisposable
{
    private readonly Socket _front = Open();
    private readonly Socket _back = Open();
    private readonly IPEndPoint _server;
    private readonly double _loss;
    private readonly Thread[] _pumps;
    private volatile bool _stopped;
    private volatile IPEndPoint? _client;

    public TransportBenchRelay(IPEndPoint server, double loss, int seed)
    {
        _server = server;
        _loss = loss;
        _pumps =
        [
            new Thread(() => Pump(_front, _back, new Random(seed), toServer: true)) { IsBackground = true },
            new Thread(() => Pump(_back, _front, new Random(seed + 1), toServer: false)) { IsBackground = true },
        ];
        foreach (var pump in _pumps) pump.Start();
    }

    public int Port => ((IPEndPoint)_front.LocalEndPoint!).Port;

    private static Socket Open()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp)
        {
            ReceiveBufferSize = 4 << 20,
            SendBufferSize = 4 << 20,
            ReceiveTimeout = 100,
        };
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    }

    private void Pump(Socket from, Socket to, Random random, bool toServer)
    {
        var buffer = new byte[65536];
        while (!_stopped)
        {
            EndPoint sender = new IPEndPoint(IPAddress.Any, 0);
            int count;
            try
            {
                count = from.ReceiveFrom(buffer, ref sender);
            }
            catch (SocketException)
            {
                continue;
            }
            catch (ObjectDisposedException)
            {
                return;
            }
            if (toServer) _client = (IPEndPoint)sender;
            if (random.NextDouble() < _loss) continue;
            var destination = toServer ? _server : _client;
            if (destination is null) continue;
            try
            {
                to.SendTo(buffer.AsSpan(0, count), SocketFlags.None, destination);
            }
            catch (SocketException)
            {
                // A full buffer loses the datagram, as a network would.
            }
        }
    }

    public void Dispose()
    {
        _stopped = true;
        foreach (var pump in _pumps) pump.Join();
        _front.Dispose();
        _back.Dispose();
    }
}
