namespace LastBasement.Engine;

/// <summary>
/// The scenes of one engine: builders by build index, the loaded scenes in load order, the active scene
/// (where new root objects go) and the scene of objects kept across loads. Loads and unloads requested
/// in one frame complete at the start of the next.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<int, (string Name, Action<Scene> Build)> _builders = new();
    private readonly List<Scene> _loaded = new();
    private readonly List<(SceneOperation Operation, SceneLoadMode? Mode)> _pending = new();
    private Scene? _building;

    internal SceneManager()
    {
        Persistent = new Scene(-1, "KeepAcrossLoads");
        ActiveScene = new Scene(-1, "Untitled");
        _loaded.Add(ActiveScene);
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>Loaded scenes in load order; the scene of kept objects is not among them.</summary>
    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    internal Scene Persistent { get; }

    internal Scene CreationScene => _building ?? ActiveScene;

    public void Register(int buildIndex, string name, Action<Scene> build) => _builders[buildIndex] = (name, build);

    public bool IsLoaded(int buildIndex) => _loaded.Exists(s => s.BuildIndex == buildIndex);

    public SceneOperation LoadAsync(int buildIndex, SceneLoadMode mode = SceneLoadMode.Replace)
    {
        if (!_builders.ContainsKey(buildIndex))
        {
            throw new ArgumentException($"No scene is registered with build index {buildIndex}.", nameof(buildIndex));
        }
        var operation = new SceneOperation(buildIndex, isDone: false);
        _pending.Add((operation, mode));
        return operation;
    }

    /// <summary>Unloads the scene with that index; done at once (a no-op) when it is not loaded.</summary>
    public SceneOperation UnloadAsync(int buildIndex)
    {
        if (!IsLoaded(buildIndex))
        {
            return new SceneOperation(buildIndex, isDone: true);
        }
        var operation = new SceneOperation(buildIndex, isDone: false);
        _pending.Add((operation, null));
        return operation;
    }

    /// <summary>Moves the object's root to the scene that outlives every load.</summary>
    public void KeepAcrossLoads(SceneObject sceneObject)
    {
        var root = sceneObject.Transform;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }
        if (root.SceneObject.Scene != Persistent)
        {
            root.SceneObject.MoveRootToScene(Persistent);
        }
    }

    /// <summary>The first live component of that type on an active object, across the loaded scenes then the kept objects.</summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (var scene in _loaded)
        {
            var found = FindIn<T>(scene);
            if (found is not null)
            {
                return found;
            }
        }
        return FindIn<T>(Persistent);
    }

    internal void CompletePending()
    {
        if (_pending.Count == 0)
        {
            return;
        }
        var pending = _pending.ToArray();
        _pending.Clear();
        foreach (var (operation, mode) in pending)
        {
            if (mode is { } loadMode)
            {
                operation.Scene = Load(operation.BuildIndex, loadMode);
            }
            else
            {
                Unload(operation.BuildIndex);
            }
            operation.IsDone = true;
        }
    }

    internal void DestroyAll()
    {
        foreach (var scene in _loaded.Append(Persistent))
        {
            foreach (var root in scene.RootObjects.ToArray())
            {
                SceneObject.Destroy(root);
            }
        }
    }

    private Scene Load(int buildIndex, SceneLoadMode mode)
    {
        var (name, build) = _builders[buildIndex];
        if (mode == SceneLoadMode.Replace)
        {
            foreach (var scene in _loaded)
            {
                Close(scene);
            }
            _loaded.Clear();
        }
        var loaded = new Scene(buildIndex, name);
        _loaded.Add(loaded);
        if (mode == SceneLoadMode.Replace)
        {
            ActiveScene = loaded;
        }
        var previous = _building;
        _building = loaded;
        try
        {
            build(loaded);
        }
        finally
        {
            _building = previous;
        }
        return loaded;
    }

    private void Unload(int buildIndex)
    {
        var scene = _loaded.Find(s => s.BuildIndex == buildIndex);
        if (scene is null)
        {
            return;
        }
        Close(scene);
        _loaded.Remove(scene);
        if (scene == ActiveScene)
        {
            ActiveScene = _loaded.Count > 0 ? _loaded[0] : new Scene(-1, "Untitled");
            if (_loaded.Count == 0)
            {
                _loaded.Add(ActiveScene);
            }
        }
    }

    private static void Close(Scene scene)
    {
        scene.IsLoaded = false;
        foreach (var root in scene.RootObjects.ToArray())
        {
            SceneObject.Destroy(root);
        }
    }

    private static T? FindIn<T>(Scene scene) where T : class
    {
        foreach (var root in scene.RootObjects)
        {
            if (root.IsDestroyed)
            {
                continue;
            }
            var found = root.GetComponentInChildren<T>(includeInactive: false);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }
}
