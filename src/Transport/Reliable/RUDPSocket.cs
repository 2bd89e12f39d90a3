using System.Net;
using System.Net.Sockets;
using LastBasement.Transport.Packets;

namespace LastBasement.Transport.Reliable;

/// <summary>
/// One IPv4 UDP socket with a single outstanding asynchronous receive into a reused 64 KiB buffer,
/// and fire-and-forget asynchronous sends. Subclasses see datagrams through <see cref="PacketReceive"/>.
/// </summary>
public class RUDPSocket
{
    public const int bufSize = StateObject.BufferSize;

    /// <summary>Kernel buffer asked for, so bursts of parts are not dropped before they are read.</summary>
    private const int KernelBufferSize = 1 << 20;

    protected Socket? _socket;
    private readonly StateObject state;
    private volatile bool _closed;
    private long _handled;

    public IPEndPoint? LocalEndPoint { get; protected set; }
    public IPEndPoint? RemoteEndPoint { get; protected set; }

    public RUDPSocket() => state = new StateObject(OnReceiveCompleted);

    /// <summary>Datagrams taken from the socket and fully handled, replies included; lets a driver wait until it is idle.</summary>
    internal long DatagramsHandled => Interlocked.Read(ref _handled);

    /// <summary>Called with every error the socket layer catches.</summary>
    protected virtual void SocketError(Exception ex) { }

    protected virtual int PacketSending(IPEndPoint endPoint, byte[] data, int length)
    {
        if (RUDPLog.IsEnabled(RUDPLog.RUDPLoggerLevel.Trace))
            RUDPLog.Trace($"SEND -> {endPoint}: {LogText.Escape(data.AsSpan(0, length))}");
        return -1;
    }

    protected virtual void PacketReceive(IPEndPoint ep, byte[] data, int length)
    {
        if (RUDPLog.IsEnabled(RUDPLog.RUDPLoggerLevel.Trace))
            RUDPLog.Trace($"RECV <- {ep}: {LogText.Escape(data.AsSpan(0, length))}");
    }

    /// <summary>Opens a socket connected to a literal address or to the first resolved address that connects.</summary>
    protected void Client(string address, int port)
    {
        if (IPAddress.TryParse(address, out var literal))
        {
            Console.WriteLine("Connecting to {0}", address);
            RemoteEndPoint = new IPEndPoint(literal, port);
            var socket = NewSocket();
            try
            {
                socket.Connect(RemoteEndPoint);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
            _socket = socket;
        }
        else
        {
            _socket = ConnectFirst(Dns.GetHostAddresses(address), port) ?? throw new InvalidOperationException("Unable to connect");
        }
        Receive();
    }

    private Socket? ConnectFirst(IPAddress[] addresses, int port)
    {
        foreach (var address in addresses)
        {
            Console.WriteLine("Trying {0}", address);
            RemoteEndPoint = new IPEndPoint(address, port);
            var socket = NewSocket();
            try
            {
                socket.Connect(RemoteEndPoint);
                return socket;
            }
            catch (Exception ex) when (ex is SocketException or ArgumentException or NotSupportedException)
            {
                // An IPv6 address cannot be reached from this IPv4 socket; try the next one.
                socket.Dispose();
            }
        }
        return null;
    }

    /// <summary>Binds a socket to a literal address with an IP time-to-live of 1 and starts receiving.</summary>
    protected void Server(string address, int port)
    {
        var endPoint = new IPEndPoint(IPAddress.Parse(address), port);
        var socket = NewSocket();
        try
        {
            socket.Ttl = 1;
            socket.Bind(endPoint);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
        _socket = socket;
        // Port 0 asks the system for a free port; keep the one it gave.
        LocalEndPoint = (IPEndPoint)socket.LocalEndPoint!;
        Receive();
    }

    private static Socket NewSocket()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        socket.ReceiveBufferSize = KernelBufferSize;
        socket.SendBufferSize = KernelBufferSize;
        return socket;
    }

    /// <summary>
    /// Posts the one outstanding receive. Datagrams already waiting complete at once and are handled here in a
    /// loop, without a hop to another thread each; the kernel keeps taking datagrams meanwhile.
    /// </summary>
    protected void Receive()
    {
        var socket = _socket;
        while (socket is not null && !_closed)
        {
            try
            {
                if (socket.ReceiveFromAsync(state.Args)) return;
            }
            catch (ObjectDisposedException)
            {
                // Closed by Disconnect.
                return;
            }
            catch (Exception ex)
            {
                ReportError(ex);
                return;
            }
            if (!Completed(state.Args)) return;
        }
    }

    private void OnReceiveCompleted(object? sender, SocketAsyncEventArgs args)
    {
        if (Completed(args)) Receive();
    }

    /// <summary>Handles one finished receive; false when the socket is closing and receiving must stop.</summary>
    private bool Completed(SocketAsyncEventArgs args)
    {
        if (args.SocketError != System.Net.Sockets.SocketError.Success)
        {
            if (_closed || args.SocketError is System.Net.Sockets.SocketError.OperationAborted
                    or System.Net.Sockets.SocketError.Shutdown or System.Net.Sockets.SocketError.NotSocket)
                return false;
            // A refused or reset datagram to some peer must not stop receiving from everyone else.
            ReportError(new SocketException((int)args.SocketError));
            return true;
        }

        // The endpoint and bytes belong to this operation; copy both before the next receive reuses them.
        var from = (IPEndPoint)args.RemoteEndPoint!;
        var ep = new IPEndPoint(from.Address, from.Port);
        var count = args.BytesTransferred;
        var bytes = args.Buffer.AsSpan(0, count).ToArray();
        try
        {
            PacketReceive(ep, bytes, count);
        }
        catch (Exception ex)
        {
            ReportError(ex);
        }
        finally
        {
            Interlocked.Increment(ref _handled);
        }
        return true;
    }

    /// <summary>Hands a datagram to the socket; completion errors go to <see cref="SocketError"/>, nothing is retried.</summary>
    protected void Send(IPEndPoint endPoint, byte[] data)
    {
        var socket = _socket;
        if (socket is null || _closed) return;
        PacketSending(endPoint, data, data.Length);
        try
        {
            var pending = socket.SendToAsync(data.AsMemory(), SocketFlags.None, endPoint);
            if (!pending.IsCompletedSuccessfully) _ = CompleteSend(pending);
        }
        catch (ObjectDisposedException)
        {
            // Closed by Disconnect.
        }
        catch (Exception ex)
        {
            ReportError(ex);
        }
    }

    private async Task CompleteSend(ValueTask<int> pending)
    {
        try
        {
            await pending.ConfigureAwait(false);
        }
        catch (Exception ex) when (!_closed)
        {
            ReportError(ex);
        }
        catch
        {
            // Closed by Disconnect while the send was in flight.
        }
    }

    private void ReportError(Exception ex)
    {
        if (RUDPLog.IsEnabled(RUDPLog.RUDPLoggerLevel.Trace)) RUDPLog.Trace($"SOCKET ERROR: {ex.Message}");
        SocketError(ex);
    }

    /// <summary>Shuts the socket down and closes it; a refused shutdown of an unconnected socket is passed over.</summary>
    protected void CloseSocket()
    {
        _closed = true;
        var socket = _socket;
        if (socket is null) return;
        try
        {
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception ex) when (ex is SocketException or ObjectDisposedException)
        {
            // A bound, unconnected socket may refuse to shut down; it is closed all the same.
        }
        socket.Close();
    }
}
