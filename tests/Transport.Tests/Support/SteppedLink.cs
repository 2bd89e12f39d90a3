using System.Net;
using LastBasement.Transport.Packets;
using LastBasement.Transport.Reliable;
using LastBasement.Transport.Tests.Relay;

namespace LastBasement.Transport.Tests.Support;

/// <summary>
/// A server, a stepped relay and a client on one manual clock, with no receive threads: each step lets every
/// datagram in flight arrive and be answered, runs both receive passes, then advances the clock. Nothing waits
/// for real time, so a run is the same every time.
/// </summary>
internal sealed class SteppedLink : IDisposable
{
    public static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(1);

    private readonly Action<RUDPConnection>? _configure;
    private long _strangerDatagrams;
    private long _forwardedToEarlierClients;

    public ManualClock Clock { get; } = new();
    public RUDPConnection Server { get; }
    public RUDPConnection Client { get; private set; }
    public SteppedRelay Relay { get; }
    public Inbox ServerInbox { get; } = new();
    public Inbox ClientInbox { get; private set; } = new();

    public SteppedLink(RelayPlan? plan = null, Action<RUDPConnection>? configure = null, bool connect = true)
    {
        _configure = configure;
        Server = NewConnection();
        Server.OnPacketReceived += ServerInbox.Add;
        Server.OnClientConnect += ep => ServerInbox.AddConnection($"connect {ep}");
        Server.OnClientDisconnect += ep => ServerInbox.AddConnection($"disconnect {ep}");
        Server.Listen("127.0.0.1", 0);
        Relay = new SteppedRelay(Server.LocalEndPoint!, plan ?? new RelayPlan(), Clock);
        Client = connect ? Connected(ClientInbox) : NewConnection();
    }

    /// <summary>The client as the server sees it: every datagram comes from the relay's back socket.</summary>
    public IPEndPoint ClientAsSeenByServer => Relay.BackEndPoint;

    private RUDPConnection NewConnection()
    {
        var connection = new PassiveConnection { Clock = Clock };
        _configure?.Invoke(connection);
        return connection;
    }

    /// <summary>Connects the client, for a link made without connecting it.</summary>
    public RUDPConnection ConnectClient()
    {
        _forwardedToEarlierClients = Relay.ForwardedToClient;
        Client = Connected(ClientInbox);
        return Client;
    }

    private RUDPConnection Connected(Inbox inbox)
    {
        var client = NewConnection();
        client.OnPacketReceived += inbox.Add;
        client.OnConnected += ep => inbox.AddConnection($"connected {ep}");
        client.OnClientDisconnect += ep => inbox.AddConnection($"disconnect {ep}");
        client.Connect("127.0.0.1", Relay.EndPoint.Port);
        return client;
    }

    /// <summary>A new client object through the same relay, so the server sees it on the old endpoint.</summary>
    public void Reconnect()
    {
        Client.Disconnect();
        Settle();
        ClientInbox = new Inbox();
        ConnectClient();
    }

    public void WaitOpen() => Assert.True(RunUntil(() => Client.State == ConnectionState.OPEN, TimeSpan.FromSeconds(5)), "the handshake");

    /// <summary>Datagrams a test sends straight at the server; the link waits for them to be handled too.</summary>
    public void FromStranger(int datagrams, Action send)
    {
        send();
        _strangerDatagrams += datagrams;
        Settle();
    }

    /// <summary>Moves datagrams until none is in flight and both ends have handled all they got.</summary>
    public void Settle()
    {
        do
        {
            Assert.True(SpinWait.SpinUntil(Handled, Wait.Default), "a connection did not take its datagrams");
        }
        while (Relay.Pump() > 0);
    }

    private bool Handled() =>
        (Closed(Server) || Server.DatagramsHandled >= Relay.ForwardedToTarget + _strangerDatagrams)
        && (Closed(Client) || Client.DatagramsHandled >= Relay.ForwardedToClient - _forwardedToEarlierClients);

    private static bool Closed(RUDPConnection connection) => connection.State is ConnectionState.CLOSED or ConnectionState.CLOSING;

    public void Step(TimeSpan? by = null)
    {
        Settle();
        Server.ProcessRecvQueue();
        Settle();
        Client.ProcessRecvQueue();
        Settle();
        Clock.Advance(by ?? Tick);
    }

    /// <summary>Steps until the condition holds; false if <paramref name="limit"/> of clock time passed first.</summary>
    public bool RunUntil(Func<bool> condition, TimeSpan limit, TimeSpan? step = null)
    {
        var end = Clock.Elapsed + limit;
        while (!condition())
        {
            if (Clock.Elapsed >= end) return false;
            Step(step);
        }
        return true;
    }

    public void RunFor(TimeSpan span, TimeSpan? step = null) => RunUntil(() => false, span, step);

    /// <summary>Whether neither end waits for an acknowledgement.</summary>
    public bool Settled =>
        (!Server.TryGetPeer(ClientAsSeenByServer, out var server) || server.PendingCount == 0)
        && (!Client.TryGetPeer(Client.RemoteEndPoint!, out var client) || client.PendingCount == 0);

    public RUDPConnectionData ClientRecord()
    {
        Assert.True(Client.TryGetPeer(Client.RemoteEndPoint!, out var record));
        return record;
    }

    public void Dispose()
    {
        Client.Disconnect();
        Server.Disconnect();
        Relay.Dispose();
    }
}
