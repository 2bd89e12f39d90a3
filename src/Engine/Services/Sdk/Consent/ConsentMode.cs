namespace LastBasement.Engine.Services.Sdk.Consent;

/// <summary>How the simulated consent service answers.</summary>
public enum ConsentMode
{
    /// <summary>No form is required; every step completes at once.</summary>
    NoForm,

    /// <summary>A form is required and waits for Accept or Decline.</summary>
    Form,

    /// <summary>Updating the consent information fails.</summary>
    Error,
}
