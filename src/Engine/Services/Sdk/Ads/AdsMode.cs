namespace LastBasement.Engine.Services.Sdk.Ads;

/// <summary>How the simulated ad network answers loads.</summary>
public enum AdsMode
{
    /// <summary>Every load succeeds after 0.5 s.</summary>
    Ready,

    /// <summary>No ad is ever available: every load fails with no fill.</summary>
    None,

    /// <summary>Every load fails with an error after 1 s.</summary>
    Fail,

    /// <summary>Every load succeeds after 5 s.</summary>
    Slow,
}
