namespace LastBasement.Engine;

/// <summary>
/// A node of a scene: a name, tag and layer, an active flag, a transform and components.
/// Created in the creation scene of the running engine (or under a parent), it lives until destroyed.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Behaviour> _components = new();
    private bool _activeSelf = true;
    private int _triggerHookComponents;

    public SceneObject(string name = "SceneObject", Transform? parent = null)
    {
        Engine = EngineLoop.Require();
        Name = name;
        Transform = new Transform(this);
        if (parent is null)
        {
            Scene = Engine.Scenes.CreationScene;
            Scene.AddRoot(this);
            ActiveInHierarchy = true;
        }
        else
        {
            Scene = parent.SceneObject.Scene;
            Transform.AttachOnCreation(parent);
            ActiveInHierarchy = parent.SceneObject.ActiveInHierarchy;
            if (parent.SceneObject.IsDestroyed)
            {
                Destroy(this);
            }
        }
    }

    public string Name { get; set; }

    /// <summary>A free string; "" when untagged.</summary>
    public string Tag { get; set; } = "";

    public int Layer { get; set; }

    public Transform Transform { get; }

    public Scene Scene { get; private set; }

    /// <summary>The object's own flag, whatever its parents are.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every parent active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True from the moment of <see cref="Destroy(SceneObject?, float)"/>; the object is detached at the end of that frame.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Cancelled when the object's destruction completes at the end of the frame.</summary>
    public CancellationToken DestroyToken => Lifetime.Token;

    public IReadOnlyList<Behaviour> Components => _components;

    /// <summary>
    /// Changes whenever a component is added to this object or below it, or a child joins or leaves the tree
    /// below it; a list gathered from the tree stays whole while this holds.
    /// </summary>
    public int TreeVersion { get; private set; }

    /// <summary>Raised once, after the destroy hooks of its components ran.</summary>
    public event Action<SceneObject>? Destroyed;

    internal EngineLoop Engine { get; }

    internal Lifetime Lifetime { get; } = new();

    /// <summary>Whether a component here overrides a trigger hook; the object's colliders report pairs only then.</summary>
    internal bool HasTriggerHooks => _triggerHookComponents > 0;

    /// <summary>Builds a fresh copy of the template under <paramref name="parent"/>, keeping the template's local placement.</summary>
    public static SceneObject Instantiate(Prefab prefab, Transform? parent = null)
    {
        var sceneObject = prefab.Build();
        if (parent is not null)
        {
            sceneObject.Transform.SetParent(parent, keepWorldPosition: false);
        }
        return sceneObject;
    }

    /// <summary>
    /// Marks the object and its children destroyed at once (they test as none through Exists), stops their
    /// routines and delayed calls; the destroy hooks run and the tree is detached at the end of the frame.
    /// With a delay, all of that happens after that many scaled seconds. Destroying twice does nothing.
    /// </summary>
    public static void Destroy(SceneObject? sceneObject, float delaySeconds = 0f)
    {
        if (sceneObject is null || sceneObject.IsDestroyed)
        {
            return;
        }
        if (delaySeconds > 0f)
        {
            sceneObject.Engine.Routines.Schedule(null, null, delaySeconds, () => Destroy(sceneObject));
            return;
        }
        sceneObject.MarkDestroyed();
        sceneObject.Engine.Destruction.Enqueue(sceneObject);
    }

    /// <summary>Removes one component the same way an object is destroyed.</summary>
    public static void Destroy(Behaviour? component, float delaySeconds = 0f)
    {
        if (component is null || component.IsDestroyed)
        {
            return;
        }
        var engine = component.SceneObject.Engine;
        if (delaySeconds > 0f)
        {
            engine.Routines.Schedule(null, null, delaySeconds, () => Destroy(component));
            return;
        }
        component.MarkDestroyed();
        engine.Destruction.Enqueue(component);
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
        {
            return;
        }
        _activeSelf = value;
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Behaviour, new()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add {typeof(T).Name} to the destroyed object {Name}.");
        }
        var component = new T();
        component.Attach(this);
        _components.Add(component);
        TreeChanged();
        CountTriggerHooks(component, 1);
        Engine.Behaviours.Register(component);
        if (ActiveInHierarchy)
        {
            component.HierarchyActivated();
        }
        return component;
    }

    public T GetOrAddComponent<T>() where T : Behaviour, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>The first live component of type <typeparamref name="T"/> (a class or an interface) on this object.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>
    /// The first match on this object or its descendants, depth first in child order. Inactive objects are
    /// searched too unless <paramref name="includeInactive"/> is false.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = true) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own is not null)
            {
                return own;
            }
        }
        // Indexing: a foreach over the read-only list would box its enumerator on every call.
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Every match on this object and its descendants in hierarchy order (depth first). Inactive objects
    /// are included unless <paramref name="includeInactive"/> is false.
    /// </summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = true) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results.ToArray();
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = true) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            foreach (var component in _components)
            {
                if (component is T match && !component.IsDestroyed)
                {
                    results.Add(match);
                }
            }
        }
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>Called by the physics layer: another collider started overlapping a trigger of this object.</summary>
    public void RaiseTriggerEnter(Behaviour other) => ForEachTriggerHook(other, static (c, o) => c.RaiseTriggerEnter(o));

    /// <summary>Called by the physics layer: another collider stopped overlapping a trigger of this object.</summary>
    public void RaiseTriggerExit(Behaviour other) => ForEachTriggerHook(other, static (c, o) => c.RaiseTriggerExit(o));

    public override string ToString() => Name;

    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent?.SceneObject;
        SetActiveInHierarchy(_activeSelf && (parent is null || parent.ActiveInHierarchy));
    }

    internal void MoveToScene(Scene scene)
    {
        Scene = scene;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.MoveToScene(scene);
        }
    }

    internal void MoveRootToScene(Scene scene)
    {
        Transform.Detach();
        MoveToScene(scene);
        scene.AddRoot(this);
    }

    internal void TreeChanged()
    {
        for (var node = this; node is not null; node = node.Transform.Parent?.SceneObject)
        {
            node.TreeVersion++;
        }
    }

    internal void RemoveComponent(Behaviour component)
    {
        if (_components.Remove(component))
        {
            CountTriggerHooks(component, -1);
        }
    }

    /// <summary>Runs the destroy hooks of the whole tree, then detaches it; the end of the frame calls this.</summary>
    internal void CompleteDestruction(bool detach)
    {
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].CompleteDestruction();
        }
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.CompleteDestruction(detach: false);
        }
        Lifetime.End();
        var destroyed = Destroyed;
        Destroyed = null;
        if (destroyed is not null)
        {
            Behaviour.Guard(this, destroyed);
        }
        if (detach)
        {
            Transform.Detach();
        }
    }

    // Only the behaviours that override a trigger hook are called: the others' hooks do nothing, and a blast over a
    // crowd raises hundreds of pairs a step on objects of a dozen behaviours each.
    private void ForEachTriggerHook(Behaviour other, Action<Behaviour, Behaviour> hook)
    {
        for (var i = 0; i < _components.Count; i++)
        {
            var component = _components[i];
            if ((component.Phases & BehaviourPhases.TriggerHooks) != 0 && component.IsActiveAndEnabled)
            {
                Behaviour.Guard(component, other, hook);
            }
        }
    }

    private void CountTriggerHooks(Behaviour component, int change)
    {
        if ((component.Phases & BehaviourPhases.TriggerHooks) == 0)
        {
            return;
        }
        var had = HasTriggerHooks;
        _triggerHookComponents += change;
        if (had != HasTriggerHooks)
        {
            for (var i = 0; i < _components.Count; i++)
            {
                _components[i].TriggerHooksChanged();
            }
        }
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].MarkDestroyed();
        }
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.MarkDestroyed();
        }
    }

    private void SetActiveInHierarchy(bool active)
    {
        if (ActiveInHierarchy == active)
        {
            return;
        }
        ActiveInHierarchy = active;
        for (var i = 0; i < _components.Count; i++)
        {
            if (active)
            {
                _components[i].HierarchyActivated();
            }
            else
            {
                _components[i].HierarchyDeactivated();
            }
        }
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            child.SetActiveInHierarchy(active && child._activeSelf);
        }
    }
}
