namespace LastBasement.Engine;

/// <summary>One registered asset: made by its factory on first load, then kept.</summary>
internal sealed class AssetEntry
{
    private readonly Func<object> _factory;
    private object? _value;

    public AssetEntry(string key, Func<object> factory, IReadOnlyList<string> labels)
    {
        Key = key;
        _factory = factory;
        Labels = labels;
    }

    public string Key { get; }

    public IReadOnlyList<string> Labels { get; }

    public object Value => _value ??= _factory();
}
