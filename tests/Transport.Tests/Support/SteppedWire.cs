using LastBasement.Transport.Group;
using LastBasement.Transport.Tests.Relay;

namespace LastBasement.Transport.Tests.Support;

/// <summary>
/// A sending and a receiving transfer joined in memory on one manual clock, with a relay plan between them.
/// Every wait of either side happens on the wire, so it knows when both sides are idle; only then does it move
/// the clock, straight to the next deadline or delayed datagram. A run is the same every time.
/// </summary>
internal sealed class SteppedWire
{
    private static readonly TimeSpan SettleGuard = TimeSpan.FromSeconds(30);

    private readonly RelayRouting _routing;
    private readonly List<(long Due, WireEnd To, byte[] Bytes)> _delayed = [];
    private readonly List<RelayDatagram> _seen = [];
    private readonly List<(WireSide Side, WireEnd End)> _sides = [];
    /// <summary>Threads the sides started themselves.</summary>
    private readonly HashSet<Thread> _threads = [];
    private readonly Dictionary<Thread, (Func<bool> Ready, long Deadline)> _waiting = [];

    public SteppedWire(RelayPlan? plan = null)
    {
        _routing = new RelayRouting(plan ?? new RelayPlan());
        Sender = new WireEnd(this);
        Receiver = new WireEnd(this);
    }

    public object Gate { get; } = new();
    public ManualClock Clock { get; } = new();

    /// <summary>The sending side's end; what it sends goes <see cref="RelayDirection.ToTarget"/>.</summary>
    public WireEnd Sender { get; }
    public WireEnd Receiver { get; }

    /// <summary>Every datagram either side sent, in order, whatever the plan did with it; <see cref="RelayDatagram.At"/> is on the clock.</summary>
    public RelayDatagram[] Seen
    {
        get { lock (Gate) return [.. _seen]; }
    }

    /// <summary>The data datagrams the sender sent.</summary>
    public RelayDatagram[] SentData => [.. Seen.Where(d => d is { Direction: RelayDirection.ToTarget, Kind: DatagramKind.GroupData })];

    public WireSide StartSend(Stream from, int packetSize = SUdpTransfer.defaultPacketSize, int groupSize = SUdpTransfer.defaultGroupSize) =>
        Start(Sender, () => new SUdpTransfer(Sender).Send(from, packetSize, groupSize));

    public WireSide StartReceive(Stream into, int groupSize = SUdpTransfer.defaultGroupSize, long maxLength = long.MaxValue) =>
        Start(Receiver, () => new SUdpTransfer(Receiver).Receive(into, 0, groupSize, maxLength));

    private WireSide Start(WireEnd end, Func<int> work)
    {
        var side = new WireSide(Gate, work, () => Clock.Elapsed);
        lock (Gate) _sides.Add((side, end));
        side.Thread.Start();
        return side;
    }

    /// <summary>Hands a datagram to the receiving side as if the sender had sent it, past the plan.</summary>
    public void InjectToTarget(byte[] bytes)
    {
        lock (Gate) Receiver.Deliver(bytes);
    }

    /// <summary>Hands a datagram to the sending side as if the receiver had sent it, past the plan.</summary>
    public void InjectToClient(byte[] bytes)
    {
        lock (Gate) Sender.Deliver(bytes);
    }

    /// <summary>Runs until the condition holds at an idle moment; false if <paramref name="limit"/> of clock time passed first.</summary>
    public bool RunUntil(Func<bool> condition, TimeSpan limit)
    {
        lock (Gate)
        {
            var end = Clock.GetTimestamp() + limit.Ticks;
            while (true)
            {
                Settle();
                if (condition()) return true;
                if (_routing.ReleaseHeld((direction, b) => EndOf(direction).Deliver(b))) continue;
                var next = NextEvent();
                Assert.True(next is not null, "both sides wait for each other with no deadline");
                if (next > end)
                {
                    Advance(end);
                    Settle();
                    return condition();
                }
                Advance(next.Value);
            }
        }
    }

    /// <summary>Runs until every started side has returned.</summary>
    public void RunToEnd() => Assert.True(RunUntil(() => _sides.All(s => s.Side.Done), TimeSpan.FromMinutes(5)), "the sides did not return");

    /// <summary>A side's wait, under the lock: until <paramref name="ready"/> holds or <paramref name="within"/> of clock time passed.</summary>
    public void WaitFor(Func<bool> ready, TimeSpan within)
    {
        var thread = Thread.CurrentThread;
        var deadline = Clock.GetTimestamp() + within.Ticks;
        if (_sides.All(s => s.Side.Thread != thread)) _threads.Add(thread);
        _waiting[thread] = (ready, deadline);
        Monitor.PulseAll(Gate);
        while (!ready() && Clock.GetTimestamp() < deadline) Monitor.Wait(Gate);
        _waiting.Remove(thread);
    }

    /// <summary>Takes a datagram one side sent through the plan to the other.</summary>
    public void Carry(WireEnd from, byte[] bytes)
    {
        lock (Gate)
        {
            var direction = from == Sender ? RelayDirection.ToTarget : RelayDirection.ToClient;
            var to = EndOf(direction);
            var now = Clock.GetTimestamp();
            _seen.Add(_routing.Route(direction, bytes, now, to.Deliver, (delay, b) => _delayed.Add((now + delay.Ticks, to, b))));
        }
    }

    /// <summary>Waits until every thread of a running side is waiting with nothing to wake it.</summary>
    private void Settle()
    {
        var guard = Environment.TickCount64 + (long)SettleGuard.TotalMilliseconds;
        while (!Idle())
        {
            // A stop request wakes nobody by itself.
            if (_waiting.Values.Any(w => w.Ready())) Monitor.PulseAll(Gate);
            Monitor.Wait(Gate, 10);
            Assert.True(Environment.TickCount64 < guard, "a side did not settle");
        }
    }

    private bool Idle()
    {
        foreach (var (side, end) in _sides)
        {
            if (side.Done) continue;
            // Mail waiting on a running side is work its listener may not have started on yet.
            if (end.HasMail || !Asleep(side.Thread)) return false;
        }
        // The sending side's listener: asleep, or ended.
        return _threads.All(t => Asleep(t) || !t.IsAlive);
    }

    private bool Asleep(Thread thread) => _waiting.TryGetValue(thread, out var wait) && !Due(wait);

    private bool Due((Func<bool> Ready, long Deadline) wait) => wait.Ready() || Clock.GetTimestamp() >= wait.Deadline;

    private WireEnd EndOf(RelayDirection direction) => direction == RelayDirection.ToTarget ? Receiver : Sender;

    private long? NextEvent()
    {
        long? next = null;
        foreach (var (_, deadline) in _waiting.Values) next = Math.Min(next ?? deadline, deadline);
        foreach (var (due, _, _) in _delayed) next = Math.Min(next ?? due, due);
        return next;
    }

    private void Advance(long to)
    {
        var now = Clock.GetTimestamp();
        if (to > now) Clock.Advance(TimeSpan.FromTicks(to - now));
        for (var i = 0; i < _delayed.Count; i++)
        {
            if (_delayed[i].Due > to) continue;
            _delayed[i].To.Deliver(_delayed[i].Bytes);
            _delayed.RemoveAt(i--);
        }
        Monitor.PulseAll(Gate);
    }
}
