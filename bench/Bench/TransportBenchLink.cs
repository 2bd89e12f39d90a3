namespace LastBasement.Bench;

/// <summary>How both libraries are set up for one run: the receive or update interval and the relay's loss.</summary>
internal readonly record struct TransportBenchLink(int IntervalMs, double Loss, int Seed);
