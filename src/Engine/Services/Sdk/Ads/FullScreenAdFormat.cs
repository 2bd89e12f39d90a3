using LastBasement.Engine.Logging;

namespace LastBasement.Engine.Services.Sdk.Ads;

/// <summary>
/// Interstitial-style ads of the mediation stand-in. Load answers come from Tick; Show reports
/// displayed (and its revenue) or display-failed from within the call; the overlay's close raises hidden.
/// </summary>
public class FullScreenAdFormat
{
    private readonly SimulatedAdNetwork _network;
    private readonly FullScreenAdPresenter _presenter;
    private readonly double _revenue;
    private readonly float _countdownSeconds;
    private readonly Dictionary<string, bool> _units = new(); // id → ready (false while loading)

    internal FullScreenAdFormat(FullScreenAdKind kind, SimulatedAdNetwork network, FullScreenAdPresenter presenter,
        double revenue, float countdownSeconds)
    {
        Kind = kind;
        _network = network;
        _presenter = presenter;
        _revenue = revenue;
        _countdownSeconds = countdownSeconds;
    }

    public FullScreenAdKind Kind { get; }

    public event Action<AdInfo>? Loaded;

    /// <summary>The ad unit id and the error code.</summary>
    public event Action<string, int>? LoadFailed;

    public event Action<AdInfo>? Displayed;

    public event Action<AdInfo>? Clicked;

    public event Action<AdInfo>? Hidden;

    /// <summary>The ad and the error code.</summary>
    public event Action<AdInfo, int>? DisplayFailed;

    public event Action<AdInfo>? RevenuePaid;

    /// <summary>Starts loading an ad for the unit; nothing while one is loading or ready.</summary>
    public void Load(string adUnitId)
    {
        if (string.IsNullOrEmpty(adUnitId))
        {
            Log.Warning("Ads stand-in: {0} load without an ad unit id", Kind);
            return;
        }
        if (_units.ContainsKey(adUnitId))
        {
            return;
        }
        _units[adUnitId] = false;
        _network.Load($"{Kind} {adUnitId}",
            () =>
            {
                _units[adUnitId] = true;
                Loaded?.Invoke(Info(adUnitId, ""));
            },
            noFill =>
            {
                _units.Remove(adUnitId);
                LoadFailed?.Invoke(adUnitId, noFill ? AdErrorCodes.NoFill : AdErrorCodes.Unspecified);
            });
    }

    public bool IsReady(string adUnitId) => _units.TryGetValue(adUnitId, out var ready) && ready;

    public void Show(string adUnitId, string placement = "")
    {
        var info = Info(adUnitId, placement);
        if (!IsReady(adUnitId))
        {
            DisplayFailed?.Invoke(info, AdErrorCodes.NotReady);
            return;
        }
        var shown = new ShownAd(Kind, adUnitId, placement, _countdownSeconds,
            () => OnWatchedToEnd(info), () => Clicked?.Invoke(info), () => Hidden?.Invoke(info));
        if (!_presenter.TryPresent(shown))
        {
            DisplayFailed?.Invoke(info, AdErrorCodes.AlreadyShowing);
            return;
        }
        _units.Remove(adUnitId);
        Log.Info("Ads stand-in: showing {0} {1} \"{2}\"", Kind, adUnitId, placement);
        Displayed?.Invoke(info);
        RevenuePaid?.Invoke(info with { Revenue = _revenue });
    }

    /// <summary>Called from Tick when the countdown of a shown ad has run out.</summary>
    protected virtual void OnWatchedToEnd(AdInfo info)
    {
    }

    private static AdInfo Info(string adUnitId, string placement) => new(adUnitId, SimulatedAdNetwork.NetworkName, placement, 0);
}
