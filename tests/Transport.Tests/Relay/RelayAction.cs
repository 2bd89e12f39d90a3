namespace LastBasement.Transport.Tests.Relay;

internal enum RelayVerb
{
    Forward,
    Drop,
    Duplicate,
    Delay,
    /// <summary>Held back until the next datagram in the same direction has gone through: a reordering.</summary>
    Hold,
}

/// <summary>What the relay does with one datagram.</summary>
internal readonly record struct RelayAction(RelayVerb Verb, TimeSpan Delay = default)
{
    public static readonly RelayAction Forward = new(RelayVerb.Forward);
    public static readonly RelayAction Drop = new(RelayVerb.Drop);
    public static readonly RelayAction Duplicate = new(RelayVerb.Duplicate);
    public static readonly RelayAction Hold = new(RelayVerb.Hold);

    public static RelayAction DelayBy(int milliseconds) => new(RelayVerb.Delay, TimeSpan.FromMilliseconds(milliseconds));
}
