using System.Net;
using System.Net.Sockets;

namespace LastBasement.Transport.Group;

/// <summary>A transfer's side on a UDP client connected to the peer, waiting on the socket and real time.</summary>
internal sealed class UdpGroupPort(UdpClient client) : IGroupPort
{
    private readonly AutoResetEvent confirmEvent = new(false);

    public TimeProvider Clock => TimeProvider.System;

    public void Send(byte[] buffer, int length) => client.Send(buffer, length);

    public byte[]? Receive(TimeSpan within, CancellationToken stop)
    {
        // A socket wait cannot be cancelled: a caller that stops keeps its waits short.
        if (!client.Client.Poll(within, SelectMode.SelectRead)) return null;
        var remote = new IPEndPoint(IPAddress.Any, 0);
        return client.Receive(ref remote);
    }

    public void Signal() => confirmEvent.Set();

    public void ResetSignal() => confirmEvent.Reset();

    public bool WaitSignal(TimeSpan within) => confirmEvent.WaitOne(within);
}
