using System.Net;
using System.Net.Sockets;
using LastBasement.Transport.Group;
using LastBasement.Transport.Tests.Relay;

namespace LastBasement.Transport.Tests.Support;

/// <summary>A sending and a receiving UDP client, each connected to its side of a lossy relay.</summary>
internal sealed class TransferLink : IDisposable
{
    public UdpClient SenderClient { get; } = new(new IPEndPoint(IPAddress.Loopback, 0));
    public UdpClient ReceiverClient { get; } = new(new IPEndPoint(IPAddress.Loopback, 0));
    public LossyRelay Relay { get; }

    public TransferLink(RelayPlan? plan = null)
    {
        Relay = new LossyRelay((IPEndPoint)ReceiverClient.Client.LocalEndPoint!, plan ?? new RelayPlan());
        ReceiverClient.Connect(Relay.BackEndPoint);
        SenderClient.Connect(Relay.EndPoint);
    }

    /// <summary>Runs Receive on its own thread.</summary>
    public Background<int> StartReceive(Stream into, int groupSize = SUdpTransfer.defaultGroupSize) =>
        new(() => new SUdpTransfer(ReceiverClient).Receive(into, 0, groupSize));

    public int Send(Stream from) => new SUdpTransfer(SenderClient).Send(from);

    /// <summary>The data datagrams that reached the relay from the sender.</summary>
    public RelayDatagram[] SentData => [.. Relay.Seen.Where(d => d is { Direction: RelayDirection.ToTarget, Kind: DatagramKind.GroupData })];

    public void Dispose()
    {
        Relay.Dispose();
        SenderClient.Dispose();
        ReceiverClient.Dispose();
    }
}
