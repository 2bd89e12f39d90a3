namespace LastBasement.Engine.Rendering;

/// <summary>The sorting layers known by name. "Default" and "DefaultDied" are always there.</summary>
public sealed class SortingLayerRegistry
{
    private readonly Dictionary<string, SortingLayer> _layers = new(StringComparer.Ordinal);

    public SortingLayerRegistry()
    {
        _layers.Add(SortingLayer.Default.Name, SortingLayer.Default);
        _layers.Add(SortingLayer.DefaultDied.Name, SortingLayer.DefaultDied);
    }

    /// <summary>The current engine context's registry, the one the game's renderers look their layers up in.</summary>
    public static SortingLayerRegistry Shared => EngineContext.Current.Subsystems.GetOrNew<SortingLayerRegistry>();

    public IEnumerable<SortingLayer> Layers => _layers.Values.OrderBy(l => l.Order);

    /// <summary>Adds a layer, or returns the existing one when the name and order match.</summary>
    public SortingLayer Add(string name, short order)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (_layers.TryGetValue(name, out var existing))
        {
            return existing.Order == order
                ? existing
                : throw new InvalidOperationException($"Sorting layer {name} already exists with order {existing.Order}");
        }
        var layer = new SortingLayer(name, order);
        _layers.Add(name, layer);
        return layer;
    }

    public bool TryGet(string name, out SortingLayer layer) => _layers.TryGetValue(name, out layer);

    public SortingLayer Get(string name) =>
        _layers.TryGetValue(name, out var layer) ? layer : throw new KeyNotFoundException($"Unknown sorting layer: {name}");
}
