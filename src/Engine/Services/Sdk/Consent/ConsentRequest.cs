namespace LastBasement.Engine.Services.Sdk.Consent;

/// <summary>The parameters of a consent update; the debug values only matter on test devices.</summary>
public sealed record ConsentRequest(bool TagForUnderAgeOfConsent, DebugGeography DebugGeography, IReadOnlyList<string> TestDeviceHashedIds)
{
    /// <summary>A release request: no debug geography, no test devices.</summary>
    public ConsentRequest(bool tagForUnderAgeOfConsent)
        : this(tagForUnderAgeOfConsent, DebugGeography.Disabled, Array.Empty<string>())
    {
    }

    /// <summary>A test build's request: the debug geography and test devices come from the deployment settings.</summary>
    public static ConsentRequest ForTesting(bool tagForUnderAgeOfConsent, SdkSettings settings) => new(
        tagForUnderAgeOfConsent,
        settings.ConsentDebugEea ? DebugGeography.Eea : DebugGeography.Disabled,
        settings.ConsentTestDeviceIds);
}
