namespace LastBasement.Engine.Framework;

/// <summary>
/// A named pool over one template. Spawn hands out the oldest returned instance, else a new copy at the
/// scene root, always active. Despawn deactivates and queues; returning an object already queued is ignored.
/// </summary>
public sealed class Pool
{
    private readonly Queue<SceneObject> _returned = new();
    private readonly HashSet<SceneObject> _queued = new();

    internal Pool(string name, Prefab template)
    {
        Name = name;
        Template = template;
    }

    public string Name { get; }

    public Prefab Template { get; }

    public int QueuedCount => _queued.Count;

    public SceneObject Spawn()
    {
        while (_returned.TryDequeue(out var pooled))
        {
            _queued.Remove(pooled);
            if (pooled.Exists())
            {
                pooled.SetActive(true);
                return pooled;
            }
        }
        var created = SceneObject.Instantiate(Template);
        created.SetActive(true);
        return created;
    }

    public void Despawn(SceneObject sceneObject)
    {
        if (!sceneObject.Exists() || !_queued.Add(sceneObject))
        {
            return;
        }
        sceneObject.SetActive(false);
        _returned.Enqueue(sceneObject);
    }
}
