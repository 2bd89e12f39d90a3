namespace LastBasement.Engine.Services.Sdk.Ads;

/// <summary>
/// A full-screen ad on screen, as the UI draws it: a countdown, then a close button; a rewarded ad
/// watched to the end shows that its reward was granted.
/// </summary>
public sealed class ShownAd
{
    private readonly Action _watchedToEnd;
    private readonly Action _clicked;

    internal ShownAd(FullScreenAdKind kind, string adUnitId, string placement, float countdownSeconds,
        Action watchedToEnd, Action clicked, Action closed)
    {
        Kind = kind;
        AdUnitId = adUnitId;
        Placement = placement;
        CountdownSeconds = countdownSeconds;
        SecondsLeft = countdownSeconds;
        _watchedToEnd = watchedToEnd;
        _clicked = clicked;
        Closed = closed;
    }

    public FullScreenAdKind Kind { get; }

    public string AdUnitId { get; }

    public string Placement { get; }

    public float CountdownSeconds { get; }

    public float SecondsLeft { get; private set; }

    public bool WatchedToEnd { get; private set; }

    public bool CanClose => WatchedToEnd || CountdownSeconds <= 0f;

    public bool RewardGranted => WatchedToEnd && Kind == FullScreenAdKind.Rewarded;

    internal Action Closed { get; }

    internal void Advance(float unscaledDeltaSeconds)
    {
        if (WatchedToEnd)
        {
            return;
        }
        SecondsLeft = Math.Max(0f, SecondsLeft - Math.Max(0f, unscaledDeltaSeconds));
        // Sums of float frame deltas stop just short of whole seconds.
        if (SecondsLeft <= 1e-4f)
        {
            SecondsLeft = 0f;
            WatchedToEnd = true;
            _watchedToEnd();
        }
    }

    internal void Click() => _clicked();
}
