using LastBasement.Engine.Async;

namespace LastBasement.Engine;

/// <summary>The asset registry of the running engine; the async loads complete a frame later, on the main thread.</summary>
public static class Assets
{
    private static AssetRegistry Registry => EngineLoop.Require().Assets;

    public static void Register<T>(string key, T value, params string[] labels) where T : class => Registry.Register(key, value, labels);

    public static void Register<T>(string key, Func<T> factory, params string[] labels) where T : class => Registry.Register(key, factory, labels);

    public static void Register(Prefab prefab, params string[] labels) => Registry.Register(prefab, labels);

    public static void RegisterFile<T>(string key, string contentPath, Func<string, T> read, params string[] labels) where T : class =>
        Registry.RegisterFile(key, contentPath, read, labels);

    public static T Load<T>(string key) where T : class => Registry.Load<T>(key);

    public static bool TryLoad<T>(string key, out T asset) where T : class => Registry.TryLoad(key, out asset);

    public static async Task<T> LoadAsync<T>(string key) where T : class
    {
        var registry = Registry;
        await Frames.NextFrame();
        return registry.Load<T>(key);
    }

    /// <summary>Hands each asset of the label to <paramref name="onEach"/> in registration order; an unknown label fails.</summary>
    public static async Task LoadAllByLabelAsync<T>(string label, Action<T> onEach) where T : class
    {
        var registry = Registry;
        await Frames.NextFrame();
        var assets = registry.WithLabel<T>(label);
        if (assets.Count == 0)
        {
            throw new AssetNotFoundException(label);
        }
        foreach (var asset in assets)
        {
            onEach(asset);
        }
    }
}
