using LastBasement.Engine.Logging;

namespace LastBasement.Engine.Services.Sdk.Ads;

/// <summary>A loaded app-open ad; it can be shown once, closable at once.</summary>
public sealed class AppOpenAd
{
    /// <summary>The paid value of one impression, in micro-units of <see cref="Currency"/>.</summary>
    public const long PaidValueMicros = 4000;

    public const string Currency = "USD";

    private readonly FullScreenAdPresenter _presenter;
    private bool _used;

    internal AppOpenAd(string adUnitId, FullScreenAdPresenter presenter)
    {
        AdUnitId = adUnitId;
        _presenter = presenter;
    }

    public string AdUnitId { get; }

    /// <summary>The value in micro-units and the currency.</summary>
    public event Action<long, string>? Paid;

    public event Action? Opened;

    public event Action? Closed;

    public event Action<MobileAdError>? FailedToShow;

    /// <summary>Reports opened and paid, or failed-to-show, from within the call; closing raises closed.</summary>
    public void Show()
    {
        if (_used)
        {
            FailedToShow?.Invoke(MobileAdError.AdReused);
            return;
        }
        var shown = new ShownAd(FullScreenAdKind.AppOpen, AdUnitId, "", 0f, () => { }, () => { }, () => Closed?.Invoke());
        if (!_presenter.TryPresent(shown))
        {
            FailedToShow?.Invoke(MobileAdError.AlreadyShowing);
            return;
        }
        _used = true;
        Log.Info("Ads stand-in: showing app-open {0}", AdUnitId);
        Opened?.Invoke();
        Paid?.Invoke(PaidValueMicros, Currency);
    }

    public void Destroy() => _used = true;
}
