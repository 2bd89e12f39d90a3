using System.Numerics;

namespace LastBasement.Engine;

/// <summary>
/// Position, rotation about z (degrees) and scale relative to the parent, with the children in order.
/// World values are derived through the parent chain on each read.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;

    internal Transform(SceneObject sceneObject) => SceneObject = sceneObject;

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value);
    }

    /// <summary>Degrees about z, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set => Change(ref _localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => Change(ref _localScale, value);
    }

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public float Rotation
    {
        get => (Parent?.Rotation ?? 0f) + LocalRotation;
        set => LocalRotation = value - (Parent?.Rotation ?? 0f);
    }

    public Vector3 LossyScale => Parent is null ? LocalScale : Parent.LossyScale * LocalScale;

    /// <summary>The world direction of local +y.</summary>
    public Vector3 Up => Rotate(Vector3.UnitY, Rotation);

    /// <summary>The world direction of local +x.</summary>
    public Vector3 Right => Rotate(Vector3.UnitX, Rotation);

    public Transform GetChild(int index) => _children[index];

    public Vector3 TransformPoint(Vector3 local)
    {
        var inParent = Rotate(local * LocalScale, LocalRotation) + LocalPosition;
        return Parent is null ? inParent : Parent.TransformPoint(inParent);
    }

    /// <summary>
    /// <see cref="TransformPoint(Vector3)"/> that also yields <see cref="LossyScale"/> and <see cref="Rotation"/>,
    /// in one walk up the parents instead of three; the values are the same to the bit.
    /// </summary>
    public Vector3 TransformPoint(Vector3 local, out Vector3 lossyScale, out float rotation)
    {
        var inParent = Rotate(local * LocalScale, LocalRotation) + LocalPosition;
        if (Parent is null)
        {
            lossyScale = LocalScale;
            rotation = 0f + LocalRotation;
            return inParent;
        }
        var point = Parent.TransformPoint(inParent, out var parentScale, out var parentRotation);
        lossyScale = parentScale * LocalScale;
        rotation = parentRotation + LocalRotation;
        return point;
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent is null ? world : Parent.InverseTransformPoint(world);
        var unrotated = Rotate(inParent - LocalPosition, -LocalRotation);
        return new Vector3(SafeDivide(unrotated.X, LocalScale.X), SafeDivide(unrotated.Y, LocalScale.Y), SafeDivide(unrotated.Z, LocalScale.Z));
    }

    public bool IsChildOf(Transform ancestor)
    {
        for (var t = Parent; t is not null; t = t.Parent)
        {
            if (t == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (none: a root of its scene), last among the
    /// children. By default the world position, rotation and scale are kept and the local values change.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPosition = true)
    {
        if (parent == Parent)
        {
            return;
        }
        if (parent is not null && (parent == this || parent.IsChildOf(this)))
        {
            throw new ArgumentException("A transform cannot be parented to itself or to one of its children.", nameof(parent));
        }
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        Detach();
        Parent = parent;
        SceneObject.Engine.TransformChanged();
        if (parent is null)
        {
            SceneObject.Scene.AddRoot(SceneObject);
        }
        else
        {
            parent._children.Add(this);
            parent.SceneObject.TreeChanged();
            SceneObject.MoveToScene(parent.SceneObject.Scene);
        }
        if (keepWorldPosition)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(SafeDivide(scale.X, parentScale.X), SafeDivide(scale.Y, parentScale.Y), SafeDivide(scale.Z, parentScale.Z));
        }
        SceneObject.RefreshActiveInHierarchy();
    }

    internal void AttachOnCreation(Transform parent)
    {
        Parent = parent;
        parent._children.Add(this);
        parent.SceneObject.TreeChanged();
        SceneObject.Engine.TransformChanged();
    }

    /// <summary>Takes the transform out of its parent's children or its scene's roots.</summary>
    internal void Detach()
    {
        if (Parent is null)
        {
            SceneObject.Scene.RemoveRoot(SceneObject);
        }
        else
        {
            Parent._children.Remove(this);
            Parent.SceneObject.TreeChanged();
            Parent = null;
            SceneObject.Engine.TransformChanged();
        }
    }

    private void Change<T>(ref T field, T value)
    {
        field = value;
        SceneObject.Engine.TransformChanged();
    }

    private static Vector3 Rotate(Vector3 v, float degrees)
    {
        if (degrees == 0f)
        {
            return v;
        }
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        return new Vector3(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos, v.Z);
    }

    private static float SafeDivide(float value, float by) => by == 0f ? 0f : value / by;
}
