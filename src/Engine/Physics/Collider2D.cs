using System.Numerics;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Physics.Shapes;

namespace LastBasement.Engine.Physics;

/// <summary>
/// A 2D collider. Its owner sets <see cref="Pose"/> from its transform; the shape follows lazily,
/// so reading bounds or querying costs nothing until something changed.
/// </summary>
public abstract class Collider2D
{
    private readonly ShapeGeometry _shape = new();
    private bool _shapeStale = true;
    private Vector2 _offset;
    private ColliderPose _pose = ColliderPose.Identity;
    private bool _enabled = true;
    private int _layer = PhysicsLayers.Default;

    /// <summary>
    /// Raised inside <see cref="PhysicsWorld2D.Step"/> with the other collider of a pair that began touching. Only pairs
    /// with a trigger handler on at least one side are tracked: a pair that gets its first handler while touching
    /// enters at the next step.
    /// </summary>
    public event Action<Collider2D>? TriggerEnter;

    /// <summary>Raised inside <see cref="PhysicsWorld2D.Step"/> with the other collider of a pair that stopped touching.</summary>
    public event Action<Collider2D>? TriggerExit;

    /// <summary>Whatever this collider stands for (a scene object, a unit); the physics never reads it.</summary>
    public object? Owner { get; set; }

    /// <summary>
    /// The rigid body this collider is part of, if any: colliders of one body (a unit and its own
    /// hitboxes) never report triggers with each other. Queries ignore it.
    /// </summary>
    public object? Body { get; set; }

    public PhysicsWorld2D? World { get; internal set; }

    public bool IsTrigger { get; set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            World?.BroadPhase.MarkStale();
        }
    }

    public int Layer
    {
        get => _layer;
        set
        {
            PhysicsLayers.Validate(value);
            _layer = value;
        }
    }

    /// <summary>Shift of the shape's centre in the owner's local space (scaled and rotated with it).</summary>
    public Vector2 Offset
    {
        get => _offset;
        set => Change(ref _offset, value);
    }

    public ColliderPose Pose
    {
        get => _pose;
        set => Change(ref _pose, value);
    }

    public Bounds WorldBounds => Shape.Bounds;

    /// <summary>
    /// Whether anything listens to this collider's triggers. A pair where neither side listens is not tracked:
    /// it enters at the next step once one side starts listening, if it still touches then.
    /// </summary>
    internal bool HasTriggerListeners => TriggerEnter is not null || TriggerExit is not null;

    /// <summary>Order of addition to the world; queries and trigger callbacks are sorted by it.</summary>
    internal int Sequence { get; set; }

    /// <summary>Dense number while in a world, for the trigger tracker's pair grids.</summary>
    internal int Slot { get; set; }

    internal ShapeGeometry Shape
    {
        get
        {
            if (_shapeStale)
            {
                BuildShape(_shape);
                _shapeStale = false;
            }
            return _shape;
        }
    }

    public void SetPose(Vector2 position, float rotationDegrees, Vector2 scale) =>
        Pose = new ColliderPose(position, rotationDegrees, scale);

    /// <summary>Returns <paramref name="point"/> itself, exactly, when it lies inside (edges included).</summary>
    public Vector2 ClosestPoint(Vector2 point) => Shape.ClosestPoint(point);

    public bool Contains(Vector2 point) => Shape.Contains(point);

    public bool Overlaps(Collider2D other) => Shape.Overlaps(other.Shape);

    internal void RaiseTriggerEnter(Collider2D other) => Raise(TriggerEnter, other, "Trigger enter callback");

    internal void RaiseTriggerExit(Collider2D other) => Raise(TriggerExit, other, "Trigger exit callback");

    private protected abstract void BuildShape(ShapeGeometry shape);

    /// <summary>The offset's position in world space: where centred shapes sit.</summary>
    private protected Vector2 WorldCenter => _pose.TransformPoint(_offset);

    /// <summary>Stores a shape parameter and marks the shape for rebuilding; an unchanged value keeps the shape.</summary>
    private protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }
        field = value;
        Invalidate();
    }

    private protected void Invalidate()
    {
        _shapeStale = true;
        World?.BroadPhase.MarkStale();
    }

    // One failing listener must not cost the others their callbacks in the same step.
    private static void Raise(Action<Collider2D>? handlers, Collider2D other, string context)
    {
        if (handlers is null)
        {
            return;
        }
        try
        {
            handlers(other);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, context);
        }
    }
}
