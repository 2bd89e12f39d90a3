namespace LastBasement.Transport.Tests.Relay;

/// <summary>A deterministic script: the first rule that matches a datagram decides; otherwise it is forwarded.</summary>
internal sealed class RelayPlan
{
    private readonly List<Func<RelayDatagram, RelayAction?>> _rules = [];

    /// <summary>Acts on the given occurrence (1 = first transmission) of one kind and key in one direction.</summary>
    public RelayPlan On(RelayDirection direction, DatagramKind kind, int key, RelayAction action, int occurrence = 1) =>
        When(d => d.Direction == direction && d.Kind == kind && d.Key == key && d.Occurrence == occurrence, action);

    public RelayPlan When(Func<RelayDatagram, bool> match, RelayAction action)
    {
        _rules.Add(d => match(d) ? action : null);
        return this;
    }

    public RelayAction Decide(RelayDatagram datagram)
    {
        foreach (var rule in _rules)
            if (rule(datagram) is { } action) return action;
        return RelayAction.Forward;
    }
}
