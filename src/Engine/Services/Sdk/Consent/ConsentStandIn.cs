using LastBasement.Engine.Logging;

namespace LastBasement.Engine.Services.Sdk.Consent;

/// <summary>
/// The consent SDK on the desktop. Callbacks run from within the caller's call, except a required
/// form's, which runs from <see cref="Accept"/> or <see cref="Decline"/>: the UI draws a modal
/// while <see cref="IsFormShowing"/>.
/// </summary>
public sealed class ConsentStandIn
{
    private readonly ConsentMode _mode;
    private Action<ConsentError?>? _formDone;

    public ConsentStandIn(ConsentMode mode) => _mode = mode;

    public ConsentStatus Status { get; private set; } = ConsentStatus.Unknown;

    public ConsentRequest? LastRequest { get; private set; }

    public bool IsFormShowing => _formDone is not null;

    /// <summary>The player's answer on the form; nothing until a form was answered.</summary>
    public bool? Consented { get; private set; }

    public void UpdateConsentInfo(ConsentRequest request, Action<ConsentError?> onUpdated)
    {
        LastRequest = request;
        if (_mode == ConsentMode.Error)
        {
            Log.Info("Consent stand-in: simulated update error");
            onUpdated(new ConsentError(1, "Simulated consent information error"));
            return;
        }
        // An answered form is not asked again in the same run.
        Status = Consented is not null ? ConsentStatus.Obtained
            : _mode == ConsentMode.Form ? ConsentStatus.Required
            : ConsentStatus.NotRequired;
        onUpdated(null);
    }

    public void LoadAndShowFormIfRequired(Action<ConsentError?> onDone)
    {
        if (Status == ConsentStatus.Unknown)
        {
            onDone(new ConsentError(2, "Consent information was not updated"));
            return;
        }
        if (IsFormShowing)
        {
            onDone(new ConsentError(3, "A consent form is already showing"));
            return;
        }
        if (Status != ConsentStatus.Required)
        {
            onDone(null);
            return;
        }
        Log.Info("Consent stand-in: showing the consent form");
        _formDone = onDone;
    }

    public void Accept() => Answer(true);

    public void Decline() => Answer(false);

    private void Answer(bool consented)
    {
        if (_formDone is not { } done)
        {
            return;
        }
        _formDone = null;
        Consented = consented;
        Status = ConsentStatus.Obtained;
        Log.Info("Consent stand-in: form {0}", consented ? "accepted" : "declined");
        done(null);
    }
}
