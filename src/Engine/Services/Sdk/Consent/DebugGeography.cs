/*
 * Selects the region a consent request simulates; ConsentRequest.ForTesting chooses between Eea
 * and Disabled.
 */
namespace LastBasement.Engine.Services.Sdk.Consent;

public enum DebugGeography
{
    Disabled = 0,
    Eea = 1,
    NotEea = 2,
}
