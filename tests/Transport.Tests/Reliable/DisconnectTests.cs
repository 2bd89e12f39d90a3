/*
 * Checks how reliable connections end and what they survive: closing from outside or from a
 * handler, a handler that throws, a peer that vanishes, a refused port and a host name with
 * several addresses. The tests run real connections with their own receive threads, so results are
 * awaited with a time limit instead of being asserted at once. Those that need a bare port or a
 * special client build the connections themselves and close them in a finally block; the others
 * use a linked pair.
 */
using System.Net;
using System.Net.Sockets;
using LastBasement.Transport.Packets;
using LastBasement.Transport.Reliable;
using LastBasement.Transport.Tests.Support;

namespace LastBasement.Transport.Tests.Reliable;

public class DisconnectTests
{
    [Fact]
    public void Client_and_server_close_and_their_threads_end()
    {
        // A pass interval of an hour: the threads can only end within the wait below if closing wakes them.
        var link = new RudpLink(configure: c => c.ReceiveInterval = TimeSpan.FromHours(1));
        link.WaitConnected();
        using var closed = new ManualResetEventSlim();
        // Closing runs on its own thread, so a Dispose that hangs fails the timed wait below
        // instead of blocking the test run.
        new Thread(() =>
        {
            link.Dispose();
            closed.Set();
        }).Start();
        Assert.True(closed.Wait(Wait.Default), "closing waited for the next receive pass");
        Assert.Equal((ConnectionState.CLOSED, ConnectionState.CLOSED), (link.Client.State, link.Server.State));
        Assert.False(link.Client.IsReceiveThreadAlive || link.Server.IsReceiveThreadAlive);
        // Closing a connection that is already closed must return without throwing.
        link.Client.Disconnect();
    }

    [Fact]
    public void Disconnect_from_inside_an_event_handler_returns()
    {
        using var link = new RudpLink();
        using var returned = new ManualResetEventSlim();
        link.Server.OnPacketReceived += _ =>
        {
            link.Server.Disconnect();
            // Reached only if Disconnect returns while its caller is still inside the handler.
            returned.Set();
        };
        link.Client.Send("stop");
        Assert.True(returned.Wait(Wait.Default));
        Assert.Equal(ConnectionState.CLOSED, link.Server.State);
        // Polled, not asserted at once, since Disconnect may return to the handler before the
        // receive thread has ended.
        Wait.Until(() => !link.Server.IsReceiveThreadAlive, "the receive thread to end");
    }

    [Fact]
    public void A_throwing_handler_keeps_the_receive_thread_delivering()
    {
        using var link = new RudpLink();
        var calls = 0;
        link.Server.OnPacketReceived += _ =>
        {
            // Only the first call throws, so the second message shows whether delivery went on
            // after the exception.
            if (Interlocked.Increment(ref calls) == 1) throw new InvalidOperationException("handler bug");
        };
        link.Client.Send("first");
        link.Client.Send("second");
        link.ServerInbox.WaitFor(2);
        Assert.True(link.Server.IsReceiveThreadAlive);
    }

    [Fact]
    public void A_server_gives_up_a_vanished_client_and_forgets_it()
    {
        // Retransmissions at 30 to 60 ms leave room for several attempts within the 300 ms give-up
        // time set later.
        using var link = new RudpLink(configure: c =>
        {
            c.RetransmitTimeout = TimeSpan.FromMilliseconds(30);
            c.MaxRetransmitTimeout = TimeSpan.FromMilliseconds(60);
        });
        link.WaitConnected();
        link.WaitSettled();
        // Short only once open: on a busy machine a stalled handshake would otherwise be given up too.
        link.Server.GiveUpTimeout = TimeSpan.FromMilliseconds(300);
        // The client goes first, so the message sent next stays unacknowledged and the server has
        // a reason to give up.
        link.Client.Disconnect();
        link.Server.Send(link.ClientAsSeenByServer, data: [1, 2, 3]);
        // The first entry is from the connection being made; the second must be the disconnect.
        Wait.Until(() => link.ServerInbox.Connections.Length == 2, "the server to give up");
        Assert.Equal($"disconnect {link.ClientAsSeenByServer}", link.ServerInbox.Connections[1]);
        Assert.Equal(0, link.Server.PeerCount);
    }

    [Fact]
    public void Refused_datagrams_do_not_stop_receiving_and_the_handshake_completes_once_the_server_is_up()
    {
        int port;
        // Binds to port 0 to learn a free port, then releases it, so the client's first datagrams
        // meet a port where nobody listens.
        using (var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0))) port = ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
        // Equal initial and maximum timeouts keep the retry interval at 100 ms, so the handshake
        // is soon tried again once the server listens.
        var client = new ProbeConnection { RetransmitTimeout = TimeSpan.FromMilliseconds(100), MaxRetransmitTimeout = TimeSpan.FromMilliseconds(100) };
        var server = new RUDPConnection();
        var inbox = new Inbox();
        server.OnPacketReceived += inbox.Add;
        try
        {
            client.Connect("127.0.0.1", port);
            // The server must not start before this, or the handshake could succeed without a
            // refusal ever being seen.
            Wait.Until(() => client.Errors > 0, "the refusal to reach the client");
            server.Listen("127.0.0.1", port);
            Wait.Until(() => client.State == ConnectionState.OPEN, "the handshake");
            client.Send("made it");
            inbox.WaitFor(1);
        }
        finally
        {
            client.Disconnect();
            server.Disconnect();
        }
    }

    [Fact]
    public void Connect_to_a_host_name_tries_its_addresses()
    {
        var server = new RUDPConnection();
        var client = new RUDPConnection();
        try
        {
            server.Listen("127.0.0.1", 0);
            client.Connect("localhost", server.LocalEndPoint!.Port);
            Wait.Until(() => client.State == ConnectionState.OPEN, "the handshake");
            // The name may resolve to an IPv6 address as well, but the server listens on IPv4
            // only, so the client has to end up on that address.
            Assert.Equal(AddressFamily.InterNetwork, client.RemoteEndPoint!.AddressFamily);
        }
        finally
        {
            client.Disconnect();
            server.Disconnect();
        }
    }
}
