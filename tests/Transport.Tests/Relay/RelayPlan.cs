namespace LastBasement.Transport.Tests.Relay;

/// <summary>A deterministic script: the first rule that matches a datagram decides; otherwise it is forwarded.</summary>
internal sealed class RelayPlan
{
    private readonly List<Func<RelayDatagram, RelayAction?>> _rules = [];

    /// <summary>Acts on the given occurrence (1 = first transmission) of one kind and key in one direction.</summary>
    public RelayPlan On(RelayDirection direction, DatagramKind kind, int key, RelayAction action, int occurrence = 1) =>
        When(d => d.Direction == direction && d.Kind == kind && d.Key == key && d.Occurrence == occurrence, action);

    public RelayPlan When(Func<RelayDatagram, bool> match, RelayAction action) => When(d => match(d) ? action : null);

    /// <summary>A rule that picks its action when it sees the datagram, or passes it on with null.</summary>
    public RelayPlan When(Func<RelayDatagram, RelayAction?> rule)
    {
        _rules.Add(rule);
        return this;
    }

    /// <summary>Drops a seeded share of the datagrams in each direction that no earlier rule took.</summary>
    public RelayPlan Losing(double share, int seed)
    {
        var toTarget = new Random(seed);
        var toClient = new Random(seed + 1);
        return When(d => (d.Direction == RelayDirection.ToTarget ? toTarget : toClient).NextDouble() < share, RelayAction.Drop);
    }

    /// <summary>Holds back (reorders) and duplicates seeded shares of the datagrams that no earlier rule took.</summary>
    public RelayPlan Shuffling(double reorder, double duplicate, int seed)
    {
        var random = new Random(seed);
        return When(_ => random.NextDouble() switch
        {
            var r when r < reorder => RelayAction.Hold,
            var r when r < reorder + duplicate => RelayAction.Duplicate,
            _ => null,
        });
    }

    public RelayAction Decide(RelayDatagram datagram)
    {
        foreach (var rule in _rules)
            if (rule(datagram) is { } action) return action;
        return RelayAction.Forward;
    }
}
