namespace LastBasement.Engine.Services.Sdk.Ads;

/// <summary>The ad unit ids of each format; deployment values, empty unless configured.</summary>
public sealed record AdUnitIds(string Banner, string Interstitial, string Rewarded, string AppOpen, string Mrec, string Native)
{
    public static AdUnitIds Empty { get; } = new("", "", "", "", "", "");

    /// <summary>Ids the stand-ins answer to when none is configured, so every ad path works on the desktop.</summary>
    public static AdUnitIds StandIn { get; } = new(
        "standin-banner", "standin-interstitial", "standin-rewarded", "standin-app-open", "standin-mrec", "standin-native");

    /// <summary>These ids, with each empty one replaced by the stand-in's own.</summary>
    public AdUnitIds OrStandIn() => new(
        Pick(Banner, StandIn.Banner),
        Pick(Interstitial, StandIn.Interstitial),
        Pick(Rewarded, StandIn.Rewarded),
        Pick(AppOpen, StandIn.AppOpen),
        Pick(Mrec, StandIn.Mrec),
        Pick(Native, StandIn.Native));

    private static string Pick(string configured, string fallback) => configured.Length > 0 ? configured : fallback;
}
