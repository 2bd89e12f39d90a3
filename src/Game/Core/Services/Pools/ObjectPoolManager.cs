using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Engine.Logging;

namespace LastBasement.Game.Core.Services.Pools;

/// <summary>
/// Named pools of the battle's short-lived objects over the engine's framework pools. When it starts it loads
/// every template of its labels by name; a pool is made for a name on its first pull. Pulled objects come out
/// active under <see cref="poolTransform"/>; callers push them back under the same name, and an object pushed
/// twice waits in its pool once. A pushed object must not be destroyed while it waits.
/// </summary>
public sealed class ObjectPoolManager : SceneSingleton<ObjectPoolManager>
{
    /// <summary>Set on the scene object.</summary>
    public List<string> addressableLabels = new();
    public Transform? poolTransform;

    private readonly Dictionary<string, Prefab> unitObjectDiction = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Pool> objectPoolingDiction = new(StringComparer.Ordinal);
    private PoolRegistry? poolManager;

    /// <summary>The loaded templates by name.</summary>
    public IReadOnlyDictionary<string, Prefab> Templates => unitObjectDiction;

    /// <summary>An active object of that name under the pool transform, or nothing when there is neither a pool nor a template of that name.</summary>
    public SceneObject? PullObjectFromPool(string name)
    {
        if (!objectPoolingDiction.TryGetValue(name, out var pool))
        {
            if (!unitObjectDiction.TryGetValue(name, out var template))
            {
                return null;
            }
            pool = CreatePool(name, template);
        }
        var pulled = pool.Spawn();
        pulled.Transform.SetParent(poolTransform, keepWorldPosition: true);
        pulled.SetActive(true);
        return pulled;
    }

    /// <summary>An active object of that name, making the pool from <paramref name="template"/> when there is none; left where the pool put it.</summary>
    public SceneObject PullObjectFromPool(string name, Prefab template)
    {
        if (!objectPoolingDiction.TryGetValue(name, out var pool))
        {
            pool = CreatePool(name, template);
        }
        var pulled = pool.Spawn();
        pulled.SetActive(true);
        return pulled;
    }

    /// <summary>Deactivates the object and queues it in the pool of that name; without such a pool nothing happens.</summary>
    public void PushObjectToPool(string name, SceneObject sceneObject)
    {
        if (objectPoolingDiction.TryGetValue(name, out var pool))
        {
            pool.Despawn(sceneObject);
        }
    }

    protected override void Start()
    {
        poolManager = EngineLoop.Require().Pools;
        _ = LabelAssets.LoadAll<Prefab>(addressableLabels, AddTemplate, "LOADING OBJECTS DONE");
    }

    private Pool CreatePool(string name, Prefab template)
    {
        poolManager ??= EngineLoop.Require().Pools;
        var pool = poolManager.Register(name, template);
        objectPoolingDiction[name] = pool;
        return pool;
    }

    private void AddTemplate(Prefab template)
    {
        if (!unitObjectDiction.TryAdd(template.Name, template))
        {
            Log.Warning("Two pooled templates are named {0}; the first is kept", template.Name);
        }
    }
}
