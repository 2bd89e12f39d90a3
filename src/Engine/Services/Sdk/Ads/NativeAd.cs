namespace LastBasement.Engine.Services.Sdk.Ads;

/// <summary>A loaded native ad; registering its views counts as the impression and pays once.</summary>
public sealed class NativeAd
{
    public const long PaidValueMicros = 1500;

    public const string Currency = "USD";

    internal NativeAd(string adUnitId) => AdUnitId = adUnitId;

    public string AdUnitId { get; }

    public string Headline { get; } = "Stand-in native ad";

    public string CallToAction { get; } = "Install";

    public string Body { get; } = "A simulated native ad of the desktop build.";

    public AdImage Icon { get; } = new(64, 64, new AdColor(230, 120, 30, 255));

    public AdImage AdChoicesIcon { get; } = new(16, 16, new AdColor(80, 160, 220, 255));

    /// <summary>The scene objects the ad was attached to, once registered.</summary>
    public (object Icon, object Headline, object AdChoices, object Body)? RegisteredViews { get; private set; }

    /// <summary>The value in micro-units and the currency.</summary>
    public event Action<long, string>? Paid;

    public void RegisterViews(object icon, object headline, object adChoices, object body)
    {
        var first = RegisteredViews is null;
        RegisteredViews = (icon, headline, adChoices, body);
        if (first)
        {
            Paid?.Invoke(PaidValueMicros, Currency);
        }
    }
}
