/*
 * Keeps one AdView per ad unit id and takes it through load, show and hide. Create must come
 * first, since Show, Hide and the setters only log a warning for an unknown id. Load answers
 * arrive later, through the network's timers, while Show can pay from within the call. A view is
 * drawn once it is both loaded and visible, in whichever order that happens, so both paths end in
 * PayIfDrawn.
 */
using LastBasement.Engine.Logging;

namespace LastBasement.Engine.Services.Sdk.Ads;

/// <summary>
/// Banners or MRECs of the mediation stand-in. Create starts a load; an ad that is loaded and shown
/// pays its revenue once per load.
/// </summary>
public sealed class AdViewFormat
{
    private readonly string _name;
    private readonly SimulatedAdNetwork _network;
    private readonly double _revenue;
    private readonly Dictionary<string, AdView> _views = new();

    internal AdViewFormat(string name, SimulatedAdNetwork network, double revenue, int width, int height)
    {
        _name = name;
        _network = network;
        _revenue = revenue;
        Width = width;
        Height = height;
    }

    /// <summary>The size of the strip in window pixels.</summary>
    public int Width { get; }

    public int Height { get; }

    public IReadOnlyCollection<AdView> Views => _views.Values;

    public event Action<AdInfo>? Loaded;

    /// <summary>The ad unit id and the error code.</summary>
    public event Action<string, int>? LoadFailed;

    public event Action<AdInfo>? RevenuePaid;

    public AdView? Find(string adUnitId) => _views.GetValueOrDefault(adUnitId);

    /// <summary>Creates the view, or recreates it with a fresh load; its visibility and settings stay.</summary>
    public void Create(string adUnitId, AdViewPosition position)
    {
        if (string.IsNullOrEmpty(adUnitId))
        {
            Log.Warning("Ads stand-in: {0} without an ad unit id", _name);
            return;
        }
        if (!_views.TryGetValue(adUnitId, out var view))
        {
            view = new AdView(adUnitId, position);
            _views[adUnitId] = view;
        }
        view.Position = position;
        // IsVisible is left alone, so a view already shown is not drawn during the reload and is
        // drawn again once it succeeds.
        view.IsLoaded = false;
        // The callbacks capture this number. If Create runs twice before an answer, the view
        // stands at 2, so the answer holding 1 is dropped.
        var generation = ++view.LoadGeneration;
        _network.Load($"{_name} {adUnitId}",
            () =>
            {
                if (view.LoadGeneration != generation)
                {
                    return;
                }
                view.IsLoaded = true;
                Loaded?.Invoke(Info(adUnitId));
                // Pays for a view that was shown before its load finished; for one still hidden,
                // the later Show pays.
                PayIfDrawn(view);
            },
            noFill =>
            {
                // After a failure the view stays registered with IsLoaded false; nothing here
                // retries, so loading again takes another Create.
                if (view.LoadGeneration == generation)
                {
                    LoadFailed?.Invoke(adUnitId, noFill ? AdErrorCodes.NoFill : AdErrorCodes.Unspecified);
                }
            });
    }

    public void SetExtraParameter(string adUnitId, string key, string value)
    {
        if (Existing(adUnitId) is { } view)
        {
            view.SetExtraParameter(key, value);
        }
    }

    public void SetBackgroundColor(string adUnitId, AdColor color)
    {
        if (Existing(adUnitId) is { } view)
        {
            view.BackgroundColor = color;
        }
    }

    public void Show(string adUnitId)
    {
        if (Existing(adUnitId) is { } view)
        {
            view.IsVisible = true;
            PayIfDrawn(view);
        }
    }

    public void Hide(string adUnitId)
    {
        if (Existing(adUnitId) is { } view)
        {
            view.IsVisible = false;
        }
    }

    private AdView? Existing(string adUnitId)
    {
        var view = Find(adUnitId);
        if (view is null)
        {
            Log.Warning("Ads stand-in: no {0} was created for \"{1}\"", _name, adUnitId);
        }
        return view;
    }

    private void PayIfDrawn(AdView view)
    {
        // Both generations start at 0 and the first Create makes the load 1, so the first draw
        // pays. Hiding and showing again pays nothing until another Create raises the load to 2.
        if (view.IsDrawn && view.PaidGeneration != view.LoadGeneration)
        {
            // Set before the event is raised, so a handler that calls Show again does not pay
            // twice.
            view.PaidGeneration = view.LoadGeneration;
            RevenuePaid?.Invoke(Info(view.AdUnitId) with { Revenue = _revenue });
        }
    }

    /// <summary>
    /// Revenue is 0 here; only RevenuePaid carries the real amount.
    /// </summary>
    private static AdInfo Info(string adUnitId) => new(adUnitId, SimulatedAdNetwork.NetworkName, "", 0);
}
