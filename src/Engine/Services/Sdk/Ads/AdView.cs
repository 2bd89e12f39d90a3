namespace LastBasement.Engine.Services.Sdk.Ads;

/// <summary>A banner or MREC as the UI draws it: a framed strip at its position while <see cref="IsDrawn"/>.</summary>
public sealed class AdView
{
    private readonly Dictionary<string, string> _extraParameters = new();

    internal AdView(string adUnitId, AdViewPosition position)
    {
        AdUnitId = adUnitId;
        Position = position;
    }

    public string AdUnitId { get; }

    public AdViewPosition Position { get; internal set; }

    public AdColor BackgroundColor { get; internal set; } = AdColor.Transparent;

    public IReadOnlyDictionary<string, string> ExtraParameters => _extraParameters;

    public bool IsLoaded { get; internal set; }

    public bool IsVisible { get; internal set; }

    public bool IsDrawn => IsLoaded && IsVisible;

    /// <summary>Counts the loads, so the answer of a load replaced by a newer one is ignored.</summary>
    internal int LoadGeneration { get; set; }

    internal int PaidGeneration { get; set; }

    internal void SetExtraParameter(string key, string value) => _extraParameters[key] = value;
}
