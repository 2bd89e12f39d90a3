using System.Net;
using LastBasement.Transport.Reliable;

namespace LastBasement.Transport.Tests.Support;

/// <summary>A connection that counts socket-layer errors and lets a test hand it datagrams without a socket.</summary>
internal sealed class ProbeConnection : RUDPConnection
{
    private int _errors;

    public int Errors => Volatile.Read(ref _errors);

    protected override void SocketError(Exception ex) => Interlocked.Increment(ref _errors);

    public void Feed(IPEndPoint from, byte[] datagram) => PacketReceive(from, datagram, datagram.Length);
}
