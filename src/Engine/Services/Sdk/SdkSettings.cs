using LastBasement.Engine.Services.Sdk.Ads;
using LastBasement.Engine.Services.Sdk.Consent;
using LastBasement.Engine.Services.Sdk.Store;

namespace LastBasement.Engine.Services.Sdk;

/// <summary>
/// Deployment values and stand-in behaviour. Keys and ids come only from the settings file or the
/// environment and are empty by default.
/// </summary>
public sealed record SdkSettings
{
    public AdsMode Ads { get; init; } = AdsMode.Ready;

    /// <summary>How the payment store stand-in answers.</summary>
    public StoreMode Store { get; init; } = StoreMode.Ok;

    /// <summary>The ad-mediation SDK key: a secret, never logged.</summary>
    public string SdkKey { get; init; } = "";

    public AdUnitIds AdUnits { get; init; } = AdUnitIds.Empty;

    /// <summary>When set, the analytics dependency check reports a missing dependency.</summary>
    public bool AnalyticsUnavailable { get; init; }

    public ConsentMode Consent { get; init; } = ConsentMode.NoForm;

    /// <summary>Whether the consent request of a test build forces the EEA debug geography.</summary>
    public bool ConsentDebugEea { get; init; }

    public IReadOnlyList<string> ConsentTestDeviceIds { get; init; } = Array.Empty<string>();

    /// <summary>When set, requesting the store review flow fails.</summary>
    public bool ReviewFails { get; init; }

    public string StorePageUrl { get; init; } = "";

    public string CommunityChatUrl { get; init; } = "";

    public string SocialPageUrl { get; init; } = "";

    public string SocialGroupUrl { get; init; } = "";
}
