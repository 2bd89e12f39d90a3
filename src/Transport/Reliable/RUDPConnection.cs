using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using LastBasement.Transport.Packets;

namespace LastBasement.Transport.Reliable;

/// <summary>
/// One end of a reliable-UDP link: a client of one server, or a server keeping sequence state per client
/// endpoint. Messages arrive whole and in send order through events raised on the connection's receive thread.
/// </summary>
/// <remarks>
/// Packets go out within a send window (<see cref="SendWindow"/>) that the receiver always has room for; messages
/// beyond it wait in a bounded send queue, and <see cref="Send(IPEndPoint, RUDPPacketType, RUDPPacketFlags, byte[], int[])"/>
/// refuses when that is full. Unacknowledged packets are resent when their timer runs out (a timeout from measured
/// round trips, doubling per resend up to <see cref="MaxRetransmitTimeout"/>), when packets sent after them have been
/// acknowledged, and ahead of any new packet to the same peer. A peer that makes no progress for
/// <see cref="GiveUpTimeout"/> is given up on both sides: <see cref="OnClientDisconnect"/> is raised and later sends
/// to it are refused. Sequence numbers wrap past int.MaxValue and are compared by distance.
/// </remarks>
public partial class RUDPConnection : RUDPSocket
{
    private readonly PeerTable _sequences = new();
    private readonly object _debugMutex = new();
    private readonly byte[] _packetHeader = [0xDE, 0xAD, 0xBE, 0xEF];
    private readonly byte[] _internalHeader = [0xFA, 0xCE, 0xFE, 0xED];
    private readonly AutoResetEvent _wake = new(false);
    private readonly ConcurrentQueue<RUDPConnectionData> _lost = new();
    private volatile bool _isAlive;
    private int _wakeAsked;
    private volatile int _state = (int)ConnectionState.CLOSED;
    private Thread? _thRecv;
    private long _queuedBytes;
    private int _sendQueueLength;
    private TimeSpan _receiveInterval = TimeSpan.FromMilliseconds(10);
    private TimeSpan? _minRetransmitTimeout;

    /// <summary>Raised on a server after it has answered a client's handshake packet.</summary>
    public event dlgEventConnection? OnClientConnect;

    /// <summary>Raised on a client when the server's handshake reply is taken.</summary>
    public event dlgEventConnection? OnConnected;

    /// <summary>Raised for every delivered message.</summary>
    public event dlgEventUserData? OnPacketReceived;

    /// <summary>Raised on the receive thread when a peer's session was given up: by this end, or by the peer telling us.</summary>
    public event dlgEventConnection? OnClientDisconnect;

    public bool IsServer { get; private set; }

    public bool IsClient => !IsServer;

    public ConnectionState State
    {
        get => (ConnectionState)_state;
        private set => _state = (int)value;
    }

    /// <summary>Largest message id; the id after it is 0.</summary>
    public int PacketIdLimit { get; set; } = 1073741823;

    /// <summary>Kept with the settings; sequence numbers wrap instead of stopping at a limit.</summary>
    public int SequenceLimit { get; set; } = 1073741823;

    public int ClientStartSequence { get; set; } = 100;

    public int ServerStartSequence { get; set; } = 200;

    /// <summary>Base of the part size: a part holds at most MTU × 0.8 bytes.</summary>
    public int MTU { get; set; } = 500;

    /// <summary>Largest message accepted for sending and for receiving.</summary>
    public int MaxMessageSize { get; set; } = 1 << 20;

    /// <summary>Packets are taken only from the expected sequence number up to this many ahead of it.</summary>
    public int ReceiveWindow { get; set; } = 4096;

    /// <summary>Payload bytes held back per peer while a missing packet blocks delivery.</summary>
    public int MaxQueuedBytes { get; set; } = 2 << 20;

    /// <summary>Payload bytes held back across all peers; with many peers parked behind holes, this is what they may pin.</summary>
    public long MaxTotalQueuedBytes { get; set; } = 64 << 20;

    /// <summary>
    /// Packets in flight to one peer, counted from the oldest unacknowledged one. At most <see cref="ReceiveWindow"/>
    /// and, at the part size, well under <see cref="MaxQueuedBytes"/>, so a receiver like this one never refuses
    /// in-window data for lack of room.
    /// </summary>
    public int SendWindow { get; set; } = 1024;

    /// <summary>Packets waiting for room in the send window, across all peers.</summary>
    public int SendQueueLength => Volatile.Read(ref _sendQueueLength);

    /// <summary>The most packets the send queue holds; a message that would pass it is refused.</summary>
    public int MaxSendQueue { get; set; } = 16384;

    /// <summary>Largest number of peer records on a server.</summary>
    public int MaxPeers { get; set; } = 1024;

    /// <summary>Peer records on a server whose handshake reply is not yet acknowledged; the oldest makes room for a new one.</summary>
    public int MaxHalfOpen { get; set; } = 64;

    /// <summary>A record whose handshake is not completed within this is dropped.</summary>
    public TimeSpan HalfOpenTimeout { get; set; } = TimeSpan.FromSeconds(2);

    /// <summary>When the peer table is full, a record quiet for this long makes room for a new client.</summary>
    public TimeSpan PeerIdleTimeout { get; set; } = TimeSpan.FromSeconds(60);

    /// <summary>Wait before the first resend while no round trip to the peer has been measured.</summary>
    public TimeSpan RetransmitTimeout { get; set; } = TimeSpan.FromSeconds(1);

    /// <summary>The measured timeout never drops below this; by default a few receive passes.</summary>
    public TimeSpan MinRetransmitTimeout
    {
        get => _minRetransmitTimeout ?? ReceiveInterval * 3;
        set => _minRetransmitTimeout = value;
    }

    /// <summary>The doubled wait between resends stops growing here.</summary>
    public TimeSpan MaxRetransmitTimeout { get; set; } = TimeSpan.FromSeconds(8);

    /// <summary>
    /// A peer is given up when its oldest unacknowledged packet, or the packet its delivery waits for, has not
    /// moved on for this long.
    /// </summary>
    public TimeSpan GiveUpTimeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>Longest wait of the receive thread between passes (1 ms at least); it wakes sooner when data arrives.</summary>
    public TimeSpan ReceiveInterval
    {
        get => _receiveInterval;
        set => _receiveInterval = value < TimeSpan.FromMilliseconds(1) ? TimeSpan.FromMilliseconds(1) : value;
    }

    /// <summary>The time source of every timer; tests put a clock they advance by hand here.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    private int PartSize => (int)(MTU * 0.8);

    private long Now => Clock.GetTimestamp();

    private long Ticks(TimeSpan span) => (long)(span.TotalSeconds * Clock.TimestampFrequency);

    private int MaxParts => Math.Min(ReceiveWindow - 1, (MaxMessageSize + PartSize - 1) / PartSize);

    /// <summary>Becomes a client of the server at <paramref name="address"/> and sends the handshake packet.</summary>
    /// <exception cref="InvalidOperationException">"Unable to connect": no resolved address could be connected.</exception>
    public void Connect(string address, int port)
    {
        IsServer = false;
        State = ConnectionState.OPENING;
        Client(address, port);
        Initialize(true);
        Send(RemoteEndPoint!, RUDPPacketType.SYN, RUDPPacketFlags.NUL);
    }

    /// <summary>Becomes a server bound to a literal address; port 0 takes a free port (see <see cref="RUDPSocket.LocalEndPoint"/>).</summary>
    public void Listen(string address, int port)
    {
        IsServer = true;
        Server(address, port);
        State = ConnectionState.LISTEN;
        Initialize(true);
    }

    /// <summary>Starts the receive pass; with <paramref name="startThreads"/> false the caller runs <see cref="ProcessRecvQueue"/> itself.</summary>
    public virtual void Initialize(bool startThreads = true)
    {
        _isAlive = true;
        InitThreads(startThreads);
    }

    public void InitThreads(bool start)
    {
        _thRecv = new Thread(ReceiveLoop) { IsBackground = true, Name = "RUDP receive" };
        if (start) _thRecv.Start();
    }

    private void ReceiveLoop()
    {
        while (_isAlive)
        {
            Volatile.Write(ref _wakeAsked, 0);
            ProcessRecvQueue();
            _wake.WaitOne(ReceiveInterval);
        }
    }

    /// <summary>
    /// Stops the connection: closes the socket and waits for the receive thread, except when called from
    /// an event handler on that thread, which then ends after its current pass.
    /// </summary>
    public void Disconnect()
    {
        State = ConnectionState.CLOSING;
        _isAlive = false;
        _wake.Set();
        CloseSocket();
        var thread = _thRecv;
        if (thread is { IsAlive: true } && thread != Thread.CurrentThread) thread.Join();
        State = ConnectionState.CLOSED;
    }

    /// <summary>Has the receive thread run a pass soon; datagrams arriving during one pass ask once.</summary>
    private void Wake()
    {
        if (Interlocked.Exchange(ref _wakeAsked, 1) == 0) _wake.Set();
    }

    internal int PeerCount => _sequences.Count;

    internal long QueuedBytes => Interlocked.Read(ref _queuedBytes);

    internal bool TryGetPeer(IPEndPoint endPoint, out RUDPConnectionData record) => _sequences.TryGet(endPoint, out record);

    internal bool IsReceiveThreadAlive => _thRecv is { IsAlive: true };

    /// <summary>The record of a peer, created on first contact.</summary>
    private RUDPConnectionData InitSequence(IPEndPoint endPoint) =>
        _sequences.GetOrAdd(endPoint, () => NewRecord(endPoint), LogNewSequence);

    private RUDPConnectionData NewRecord(IPEndPoint endPoint) => IsServer
        ? new RUDPConnectionData(endPoint, ServerStartSequence, ClientStartSequence, Now)
        : new RUDPConnectionData(endPoint, ClientStartSequence, ServerStartSequence, Now);

    private void LogNewSequence(RUDPConnectionData record) => Debug("NEW SEQUENCE: {0}", record);

    private void Raise(dlgEventConnection? handler, IPEndPoint endPoint)
    {
        try
        {
            handler?.Invoke(endPoint);
        }
        catch (Exception ex)
        {
            Debug("HANDLER ERROR: {0}", ex.Message);
        }
    }

    private void Raise(dlgEventUserData? handler, RUDPPacket packet)
    {
        try
        {
            handler?.Invoke(packet);
        }
        catch (Exception ex)
        {
            Debug("HANDLER ERROR: {0}", ex.Message);
        }
    }

    // Generic, so a line that is not written costs no boxing on the per-packet paths.
    private void Debug<T0>(string format, T0 arg0) => Write(RUDPLog.RUDPLoggerLevel.Info, format, arg0, (object?)null);

    private void Debug<T0, T1>(string format, T0 arg0, T1 arg1) => Write(RUDPLog.RUDPLoggerLevel.Info, format, arg0, arg1);

    /// <summary>Lines about traffic anyone can send go out at trace level only.</summary>
    private void DebugTrace<T0, T1>(string format, T0 arg0, T1 arg1) => Write(RUDPLog.RUDPLoggerLevel.Trace, format, arg0, arg1);

    private void Write<T0, T1>(RUDPLog.RUDPLoggerLevel level, string format, T0 arg0, T1 arg1)
    {
        if (!RUDPLog.IsEnabled(level)) return;
        var line = (IsServer ? "[SERVER]" : "[CLIENT]") + " : " + string.Format(CultureInfo.InvariantCulture, format, arg0, arg1);
        lock (_debugMutex)
        {
            if (level == RUDPLog.RUDPLoggerLevel.Trace) RUDPLog.Trace(line);
            else RUDPLog.Info(line);
        }
    }
}
