using System.Net;
using System.Net.Sockets;

namespace LastBasement.Transport.Reliable;

/// <summary>The one outstanding receive of a socket: its reused buffer and operation.</summary>
internal sealed class StateObject
{
    public const int BufferSize = 65536;

    public readonly byte[] buffer = new byte[BufferSize];
    public readonly SocketAsyncEventArgs Args = new();

    public StateObject(EventHandler<SocketAsyncEventArgs> completed)
    {
        Args.SetBuffer(buffer, 0, buffer.Length);
        Args.RemoteEndPoint = new IPEndPoint(IPAddress.Any, 0);
        Args.Completed += completed;
    }
}
