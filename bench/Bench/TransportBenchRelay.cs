/*
 * Forwards datagrams between a client and a server on loopback, with seeded loss, reordering and
 * duplication. The client talks to the front socket and the server to the back one, and one pump
 * thread serves each direction. The pump towards the server records the client's address, which
 * the other pump needs to send replies.
 */
using System.Net;
using System.Net.Sockets;

namespace LastBasement.Bench;

/// <summary>
/// A loopback forwarder between one client and one server that, each way and seeded, drops a share of the
/// datagrams, holds 10 % back behind the next one (a reordering) and sends 2 % twice.
/// </summary>
internal sealed class TransportBenchRelay : IDisposable
{
    private const double Reorder = 0.10;
    private const double Duplicate = 0.02;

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
        // Each pump owns its Random, since Random is not thread-safe and a shared one would also
        // mix the two directions' draws.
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
        // Larger than the biggest UDP payload, so no datagram is cut short.
        var buffer = new byte[65536];
        byte[]? held = null;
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
                // Quiet for a moment: what is held back goes now.
                if (held is not null) Forward(to, held, toServer);
                // The 100 ms receive timeout brings the loop here, both to release a held datagram
                // when no successor comes and to look at the stop flag again.
                held = null;
                continue;
            }
            catch (ObjectDisposedException)
            {
                return;
            }
            // Noted before the loss draw, so even a dropped datagram makes the client known.
            if (toServer) _client = (IPEndPoint)sender;
            if (random.NextDouble() < _loss) continue;
            // One draw picks the outcome: 0.05 holds the datagram back, 0.11 sends it twice and
            // 0.50 sends it once. A 0.05 while another is already held also sends it once.
            var fate = random.NextDouble();
            if (fate < Reorder && held is null)
            {
                // Copied because the next receive overwrites the buffer.
                held = buffer.AsSpan(0, count).ToArray();
                continue;
            }
            Forward(to, buffer.AsSpan(0, count), toServer);
            if (fate >= Reorder && fate < Reorder + Duplicate) Forward(to, buffer.AsSpan(0, count), toServer);
            // With A held and B arriving, B goes first and then A. If B is lost instead, A stays
            // held for the one after.
            if (held is not null) Forward(to, held, toServer);
            held = null;
        }
    }

    private void Forward(Socket to, ReadOnlySpan<byte> datagram, bool toServer)
    {
        var destination = toServer ? _server : _client;
        if (destination is null) return;
        try
        {
            to.SendTo(datagram, SocketFlags.None, destination);
        }
        catch (SocketException)
        {
            // A full buffer loses the datagram, as a network would.
        }
    }

    public void Dispose()
    {
        // The flag comes first so the pumps can leave at their next timeout or datagram, and the
        // sockets close only once both threads have ended.
        _stopped = true;
        foreach (var pump in _pumps) pump.Join();
        _front.Dispose();
        _back.Dispose();
    }
}
