namespace LastBasement.Transport.Tests.Relay;

/// <summary>
/// Applies a <see cref="RelayPlan"/> for a relay without a thread of its own: counts occurrences, and holds
/// datagrams back until the next one in the same direction has gone through.
/// </summary>
internal sealed class RelayRouting(RelayPlan plan)
{
    private readonly Dictionary<(RelayDirection, DatagramKind, int), int> _occurrences = [];
    private readonly Dictionary<RelayDirection, List<byte[]>> _held = new() { [RelayDirection.ToTarget] = [], [RelayDirection.ToClient] = [] };

    /// <summary>Routes one datagram that arrived at <paramref name="at"/>; returns it as the relay saw it.</summary>
    /// <param name="forward">Takes what goes through now, in order.</param>
    /// <param name="delay">Takes a datagram the plan delays, with its delay.</param>
    public RelayDatagram Route(RelayDirection direction, byte[] bytes, long at, Action<byte[]> forward, Action<TimeSpan, byte[]> delay)
    {
        var (kind, key) = DatagramKinds.Classify(bytes);
        var occurrence = _occurrences[(direction, kind, key)] = _occurrences.GetValueOrDefault((direction, kind, key)) + 1;
        var datagram = new RelayDatagram(direction, kind, key, occurrence, bytes, at);
        var action = plan.Decide(datagram);
        switch (action.Verb)
        {
            case RelayVerb.Drop:
                return datagram;
            case RelayVerb.Hold:
                _held[direction].Add(bytes);
                return datagram;
            case RelayVerb.Delay:
                delay(action.Delay, bytes);
                return datagram;
            case RelayVerb.Duplicate:
                forward(bytes);
                break;
        }
        forward(bytes);
        foreach (var late in _held[direction]) forward(late);
        _held[direction].Clear();
        return datagram;
    }

    /// <summary>Lets every held datagram through; false if none was held.</summary>
    public bool ReleaseHeld(Action<RelayDirection, byte[]> forward)
    {
        var any = false;
        foreach (var (direction, list) in _held)
        {
            foreach (var bytes in list) forward(direction, bytes);
            any |= list.Count > 0;
            list.Clear();
        }
        return any;
    }
}
