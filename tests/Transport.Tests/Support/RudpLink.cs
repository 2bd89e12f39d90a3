/*
 * Both connections run on real time with their own threads, so tests wait on conditions rather
 * than step a clock. The constructor configures both ends, hooks up the inboxes, starts the
 * server, puts the relay in front of it and connects the client to the relay. It does not wait for
 * the handshake: call WaitConnected before relying on an open session.
 */
using System.Net;
using LastBasement.Transport.Packets;
using LastBasement.Transport.Reliable;
using LastBasement.Transport.Tests.Relay;

namespace LastBasement.Transport.Tests.Support;

/// <summary>A server, a lossy relay in front of it and a client connected through the relay.</summary>
internal sealed class RudpLink : IDisposable
{
    public RUDPConnection Server { get; } = new();
    public RUDPConnection Client { get; } = new();
    public LossyRelay Relay { get; }
    public Inbox ServerInbox { get; } = new();
    public Inbox ClientInbox { get; } = new();

    public RudpLink(RelayPlan? plan = null, Action<RUDPConnection>? configure = null)
    {
        configure?.Invoke(Server);
        configure?.Invoke(Client);
        // Handlers are attached before Listen and Connect, so no early event is missed.
        Server.OnPacketReceived += ServerInbox.Add;
        Server.OnClientConnect += ep => ServerInbox.AddConnection($"connect {ep}");
        Server.OnClientDisconnect += ep => ServerInbox.AddConnection($"disconnect {ep}");
        Client.OnPacketReceived += ClientInbox.Add;
        Client.OnConnected += ep => ClientInbox.AddConnection($"connected {ep}");
        Client.OnClientDisconnect += ep => ClientInbox.AddConnection($"disconnect {ep}");
        // Port 0 lets the system pick a free port, which the relay then reads from LocalEndPoint.
        Server.Listen("127.0.0.1", 0);
        Relay = new LossyRelay(Server.LocalEndPoint!, plan ?? new RelayPlan());
        Client.Connect("127.0.0.1", Relay.EndPoint.Port);
    }

    /// <summary>The client as the server sees it: every datagram comes from the relay's back socket.</summary>
    public IPEndPoint ClientAsSeenByServer => Relay.BackEndPoint;

    public void WaitConnected(TimeSpan? timeout = null) =>
        Wait.Until(() => Client.State == ConnectionState.OPEN, "the client to open", timeout);

    /// <summary>
    /// A peer the server does not know counts as nothing pending, so WaitSettled does not hang on
    /// one that was dropped.
    /// </summary>
    public int ServerPending => Server.TryGetPeer(ClientAsSeenByServer, out var r) ? r.PendingCount : 0;

    public int ClientPending => Client.TryGetPeer(Client.RemoteEndPoint!, out var r) ? r.PendingCount : 0;

    public void WaitSettled(TimeSpan? timeout = null) =>
        Wait.Until(() => ServerPending == 0 && ClientPending == 0, "both pending lists to empty", timeout);

    public void Dispose()
    {
        // Both ends disconnect while the relay is still up, since the client's traffic passes
        // through it.
        Client.Disconnect();
        Server.Disconnect();
        Relay.Dispose();
    }
}
