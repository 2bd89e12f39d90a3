using LastBasement.Engine.Platform;

namespace LastBasement.Engine;

/// <summary>
/// Assets by key and by label, registered from files or from code alike (procedural art registers a
/// factory the same way a texture file does). Each asset is made once, on its first load.
/// </summary>
public sealed class AssetRegistry
{
    private readonly Dictionary<string, AssetEntry> _entries = new(StringComparer.Ordinal);
    private readonly List<AssetEntry> _inOrder = new();

    public void Register<T>(string key, T value, params string[] labels) where T : class =>
        Add(new AssetEntry(key, () => value, labels));

    public void Register<T>(string key, Func<T> factory, params string[] labels) where T : class =>
        Add(new AssetEntry(key, factory, labels));

    /// <summary>Registers a file under the content folder, read by <paramref name="read"/> on first load.</summary>
    public void RegisterFile<T>(string key, string contentPath, Func<string, T> read, params string[] labels) where T : class
    {
        if (Path.IsPathRooted(contentPath) || contentPath.Split('/', '\\').Any(segment => segment is ".." or ""))
        {
            throw new ArgumentException($"Asset file is not inside the content folder: {contentPath}", nameof(contentPath));
        }
        Add(new AssetEntry(key, () => read(Path.Combine(AppPaths.ContentRoot, contentPath)), labels));
    }

    /// <summary>Registers a prefab under its own name.</summary>
    public void Register(Prefab prefab, params string[] labels) => Register(prefab.Name, prefab, labels);

    public bool Contains(string key) => _entries.ContainsKey(key);

    /// <summary>The asset, or an <see cref="AssetNotFoundException"/> ("Failed to load asset with key: ...").</summary>
    public T Load<T>(string key) where T : class
    {
        if (!_entries.TryGetValue(key, out var entry))
        {
            throw new AssetNotFoundException(key);
        }
        return entry.Value as T
            ?? throw new InvalidCastException($"Asset {key} is a {entry.Value.GetType().Name}, not a {typeof(T).Name}.");
    }

    public bool TryLoad<T>(string key, out T asset) where T : class
    {
        asset = (_entries.TryGetValue(key, out var entry) ? entry.Value as T : null)!;
        return asset is not null;
    }

    /// <summary>The assets of type <typeparamref name="T"/> carrying the label, in registration order.</summary>
    public IReadOnlyList<T> WithLabel<T>(string label) where T : class
    {
        var found = new List<T>();
        foreach (var entry in _inOrder)
        {
            if (entry.Labels.Contains(label) && entry.Value is T asset)
            {
                found.Add(asset);
            }
        }
        return found;
    }

    private void Add(AssetEntry entry)
    {
        if (_entries.Remove(entry.Key, out var previous))
        {
            _inOrder.Remove(previous);
        }
        _entries.Add(entry.Key, entry);
        _inOrder.Add(entry);
    }
}
