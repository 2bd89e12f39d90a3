using System.Collections;
using LastBasement.Engine.Logging;

namespace LastBasement.Engine;

/// <summary>
/// A component on a scene object. Override only the hooks you need: a behaviour is ticked only in the
/// phases (Update, FixedUpdate, LateUpdate) its type overrides.
/// <list type="bullet">
/// <item>Awake: when added (or at the first activation of an inactive object).</item>
/// <item>OnEnable / OnDisable: whenever it becomes active and enabled, or stops being so.</item>
/// <item>Start: once, before its first Update or FixedUpdate.</item>
/// <item>OnDestroy: at the end of the frame it was destroyed in.</item>
/// </list>
/// Routines end when the object is destroyed or deactivated; delayed calls end when it is destroyed.
/// </summary>
public abstract class Behaviour
{
    private bool _enabled = true;
    private bool _awoken;
    private bool _started;
    private bool _destroyed;
    private bool _completed;
    private SceneObject? _owner;

    public SceneObject SceneObject => _owner ?? throw new InvalidOperationException("Components are created with SceneObject.AddComponent.");

    public Transform Transform => SceneObject.Transform;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsDestroyed)
            {
                _enabled = value;
                return;
            }
            _enabled = value;
            if (!_awoken || !SceneObject.ActiveInHierarchy)
            {
                return;
            }
            if (value)
            {
                BecomeEnabled();
            }
            else
            {
                Guard(this, static b => b.OnDisable());
            }
        }
    }

    public bool IsActiveAndEnabled => _enabled && _awoken && _owner is not null && _owner.ActiveInHierarchy && !IsDestroyed;

    /// <summary>The component itself or its object was destroyed (or it was never attached).</summary>
    public bool IsDestroyed => _destroyed || _owner is null || _owner.IsDestroyed;

    /// <summary>Cancelled when the component's destruction completes.</summary>
    public CancellationToken DestroyToken => Lifetime.Token;

    internal Lifetime Lifetime { get; } = new();

    internal BehaviourPhases Phases { get; private set; }

    internal bool CanTick => _started && IsActiveAndEnabled;

    internal bool IsGone => _completed;

    internal int RunningRoutines { get; set; }

    internal int PendingCalls { get; set; }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = true) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = true) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Appends the matches to <paramref name="results"/>, so a caller that keeps its list allocates nothing.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = true) where T : class =>
        SceneObject.GetComponentsInChildren(results, includeInactive);

    public T AddComponent<T>() where T : Behaviour, new() => SceneObject.AddComponent<T>();

    public T GetOrAddComponent<T>() where T : Behaviour, new() => SceneObject.GetOrAddComponent<T>();

    /// <summary>
    /// Runs the body at once up to its first wait, then resumes it in the routines phase. Yield null or
    /// <see cref="Wait"/> instructions, another routine or an enumerator to wait for it.
    /// </summary>
    public Routine StartRoutine(IEnumerator body)
    {
        if (IsDestroyed || !SceneObject.ActiveInHierarchy)
        {
            Log.Warning("Routine not started: {0} is inactive or destroyed", SceneObject.Name);
            return Routine.Finished();
        }
        return SceneObject.Engine.Routines.Start(body, this);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => SceneObject.Engine.Routines.StopAll(this);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after that many scaled seconds.</summary>
    public void Invoke(string methodName, float delaySeconds)
    {
        if (IsDestroyed)
        {
            return;
        }
        var action = InvokeTargets.Resolve(this, methodName);
        if (action is null)
        {
            Log.Error("Invoke: {0} has no parameterless method {1}", GetType().Name, methodName);
            return;
        }
        SceneObject.Engine.Routines.Schedule(this, methodName, delaySeconds, action);
    }

    /// <summary>Cancels the pending calls of one method, or all of this component's when none is named.</summary>
    public void CancelInvoke(string? methodName = null) => _owner?.Engine.Routines.Cancel(this, methodName);

    public bool IsInvoking(string? methodName = null) => _owner is not null && _owner.Engine.Routines.IsPending(this, methodName);

    public override string ToString() => _owner is null ? GetType().Name : $"{_owner.Name} ({GetType().Name})";

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>Raised by the physics layer when another collider starts overlapping this object's trigger.</summary>
    protected virtual void OnTriggerEnter(Behaviour other)
    {
    }

    protected virtual void OnTriggerExit(Behaviour other)
    {
    }

    internal void RaiseApplicationQuit() => OnApplicationQuit();

    internal void RaiseApplicationPause(bool paused) => OnApplicationPause(paused);

    internal void RaiseTriggerEnter(Behaviour other) => OnTriggerEnter(other);

    internal void RaiseTriggerExit(Behaviour other) => OnTriggerExit(other);

    /// <summary>Called when its object gains its first behaviour with trigger hooks or loses its last.</summary>
    internal virtual void TriggerHooksChanged()
    {
    }

    internal static void Guard<T>(T target, Action<T> hook)
    {
        try
        {
            hook(target);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Unhandled exception in {target}");
        }
    }

    /// <summary>A guarded hook with an argument, passed along rather than captured so the call allocates nothing.</summary>
    internal static void Guard<T, TArg>(T target, TArg argument, Action<T, TArg> hook)
    {
        try
        {
            hook(target, argument);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Unhandled exception in {target}");
        }
    }

    internal void Attach(SceneObject owner)
    {
        _owner = owner;
        Phases = BehaviourPhaseCache.Of(GetType());
    }

    internal void HierarchyActivated()
    {
        if (IsDestroyed)
        {
            return;
        }
        if (!_awoken)
        {
            _awoken = true;
            Guard(this, static b => b.Awake());
        }
        if (_enabled && SceneObject.ActiveInHierarchy && !IsDestroyed)
        {
            BecomeEnabled();
        }
    }

    internal void HierarchyDeactivated()
    {
        if (!_awoken || IsDestroyed)
        {
            return;
        }
        StopAllRoutines();
        if (_enabled)
        {
            Guard(this, static b => b.OnDisable());
        }
    }

    internal void Tick(BehaviourPhases phase)
    {
        try
        {
            switch (phase)
            {
                case BehaviourPhases.Update:
                    Update();
                    break;
                case BehaviourPhases.FixedUpdate:
                    FixedUpdate();
                    break;
                case BehaviourPhases.LateUpdate:
                    LateUpdate();
                    break;
            }
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Unhandled exception in {GetType().Name}.{phase} of {SceneObject.Name}");
        }
    }

    /// <summary>Runs Start once, if the component is still active and enabled when its turn comes.</summary>
    internal void RunStart()
    {
        if (_started || !IsActiveAndEnabled)
        {
            return;
        }
        _started = true;
        Guard(this, static b => b.Start());
    }

    internal void MarkDestroyed()
    {
        if (_destroyed)
        {
            return;
        }
        _destroyed = true;
        if (_owner is not null)
        {
            _owner.Engine.Routines.StopAll(this);
            _owner.Engine.Routines.Cancel(this, null);
        }
    }

    internal void CompleteDestruction()
    {
        if (_completed)
        {
            return;
        }
        _completed = true;
        if (_awoken)
        {
            if (_enabled && SceneObject.ActiveInHierarchy)
            {
                Guard(this, static b => b.OnDisable());
            }
            Guard(this, static b => b.OnDestroy());
        }
        Lifetime.End();
        SceneObject.Engine.Behaviours.Unregister(this);
    }

    private void BecomeEnabled()
    {
        Guard(this, static b => b.OnEnable());
        if (!_started)
        {
            SceneObject.Engine.Behaviours.RequestStart(this);
        }
    }
}
