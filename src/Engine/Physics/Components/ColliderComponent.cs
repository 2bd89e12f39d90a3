using System.Numerics;
using LastBasement.Engine.Systems;

namespace LastBasement.Engine.Physics.Components;

/// <summary>
/// A collider on a scene object, in the engine's physics world while active and enabled. Disabling,
/// deactivating or destroying takes it out (its overlaps exit at the next step); enabling again puts it
/// back (they enter again). Trigger enter/exit reach the trigger hooks of every active behaviour on the
/// object, with the other collider's component. A pair is tracked only while one of the two objects has a
/// behaviour with a trigger hook, so one added over a collider already touching hears the enter at the next
/// step. Subclasses that override OnEnable or OnDisable call the base.
/// </summary>
public abstract class ColliderComponent : Behaviour
{
    private bool _listening;

    public abstract Collider2D Collider { get; }

    public bool IsTrigger
    {
        get => Collider.IsTrigger;
        set => Collider.IsTrigger = value;
    }

    /// <summary>The physics layer, by default the object's layer when the component was added.</summary>
    public int Layer
    {
        get => Collider.Layer;
        set => Collider.Layer = value;
    }

    /// <summary>Shift of the shape's centre in the object's local space.</summary>
    public Vector2 Offset
    {
        get => Collider.Offset;
        set => Collider.Offset = value;
    }

    /// <summary>
    /// The body the collider belongs to (e.g. the unit's root object); colliders of one body never trigger each
    /// other. None: the collider stands alone.
    /// </summary>
    public SceneObject? Body
    {
        get => Collider.Body as SceneObject;
        set => Collider.Body = value;
    }

    /// <summary>The component that owns <paramref name="collider"/>, or none for a collider added to the world by hand.</summary>
    public static ColliderComponent? Of(Collider2D? collider) => collider?.Owner as ColliderComponent;

    /// <summary>Copies the object's world position, rotation and scale onto the collider.</summary>
    public void SyncPose()
    {
        var transform = Transform;
        var position = transform.Position;
        var scale = transform.LossyScale;
        Collider.Pose = new ColliderPose(new Vector2(position.X, position.Y), transform.Rotation, new Vector2(scale.X, scale.Y));
    }

    protected EngineServices Services => EngineServices.Of(SceneObject.Engine);

    protected override void Awake()
    {
        Collider.Owner = this;
        Collider.Layer = SceneObject.Layer;
        Listen();
    }

    protected override void OnEnable()
    {
        SyncPose();
        Services.Physics.Add(Collider);
        Services.Colliders.Add(this);
    }

    protected override void OnDisable() => Detach();

    protected override void OnDestroy() => Detach();

    internal void Detach()
    {
        Collider.World?.Remove(Collider);
        Services.Colliders.Remove(this);
    }

    internal override void TriggerHooksChanged() => Listen();

    // Listening only while some behaviour here has a hook keeps the physics from tracking pairs nobody hears.
    private void Listen()
    {
        var listen = SceneObject.HasTriggerHooks;
        if (listen == _listening)
        {
            return;
        }
        _listening = listen;
        if (listen)
        {
            Collider.TriggerEnter += OnColliderEnter;
            Collider.TriggerExit += OnColliderExit;
        }
        else
        {
            Collider.TriggerEnter -= OnColliderEnter;
            Collider.TriggerExit -= OnColliderExit;
        }
    }

    private void OnColliderEnter(Collider2D other)
    {
        if (Of(other) is { } component)
        {
            SceneObject.RaiseTriggerEnter(component);
        }
    }

    private void OnColliderExit(Collider2D other)
    {
        if (Of(other) is { } component)
        {
            SceneObject.RaiseTriggerExit(component);
        }
    }
}
