namespace LastBasement.Engine.Framework;

/// <summary>Pools by name.</summary>
public sealed class PoolRegistry
{
    private readonly Dictionary<string, Pool> _pools = new(StringComparer.Ordinal);

    /// <summary>Creates the pool, or returns the existing one of that name (its template unchanged).</summary>
    public Pool Register(string name, Prefab template)
    {
        if (!_pools.TryGetValue(name, out var pool))
        {
            pool = new Pool(name, template);
            _pools.Add(name, pool);
        }
        return pool;
    }

    public bool TryGet(string name, out Pool pool) => _pools.TryGetValue(name, out pool!);

    /// <summary>An object from the named pool, or none when there is no such pool.</summary>
    public SceneObject? Spawn(string name) => _pools.TryGetValue(name, out var pool) ? pool.Spawn() : null;

    /// <summary>Returns the object to the named pool; nothing happens when there is no such pool.</summary>
    public void Despawn(string name, SceneObject sceneObject)
    {
        if (_pools.TryGetValue(name, out var pool))
        {
            pool.Despawn(sceneObject);
        }
    }
}
