using System.Numerics;
using System.Runtime.CompilerServices;

namespace LastBasement.Engine.UI;

/// <summary>
/// Places the active child rectangles of its object. Children keep their own sizes (their size delta)
/// unless the group controls that axis; <see cref="FitToContent"/> grows the group's own size along its
/// main axis to hold them, for scroll contents. The children are arranged again only when the group's
/// settings, its rectangle, or the children (count, order, values) changed.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    private readonly List<UiRect> _children = new();
    private Padding _padding;
    private Alignment _childAlignment = Alignment.UpperLeft;
    private bool _fitToContent;
    private bool _dirty = true;
    private int _signature;

    public Padding Padding
    {
        get => _padding;
        set => Set(ref _padding, value);
    }

    public Alignment ChildAlignment
    {
        get => _childAlignment;
        set => Set(ref _childAlignment, value);
    }

    /// <summary>Sizes the group's own rectangle to its content along the main axis (its anchors must meet on that axis).</summary>
    public bool FitToContent
    {
        get => _fitToContent;
        set => Set(ref _fitToContent, value);
    }

    /// <summary>Collects the children and, when fitting, resizes the group; runs before the group's rectangle is solved.</summary>
    internal void Prepare(UiRect self)
    {
        _children.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (child.ActiveSelf && child.GetComponent<UiRect>() is { } rect && rect.Enabled)
            {
                _children.Add(rect);
            }
        }
        if (_fitToContent)
        {
            FitSize(self, _children);
        }
    }

    /// <summary>Arranges the collected children when anything they depend on changed.</summary>
    internal void Arrange(UiRect self, bool selfChanged)
    {
        if (!_dirty && !selfChanged && Signature() == _signature)
        {
            return;
        }
        ArrangeChildren(self.LayoutSize, _children);
        _signature = Signature();
        _dirty = false;
    }

    protected abstract void FitSize(UiRect self, IReadOnlyList<UiRect> children);

    /// <summary>Places each child's box; (x, y) is its top-left corner from the group's top-left, y down.</summary>
    protected abstract void ArrangeChildren(Vector2 groupSize, IReadOnlyList<UiRect> children);

    protected void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _dirty = true;
        }
    }

    protected static void PlaceChild(UiRect child, float x, float y, Vector2 size)
    {
        var topLeft = new Vector2(0f, 1f);
        var pivot = child.Pivot;
        var position = new Vector2(x + pivot.X * size.X, -(y + (1f - pivot.Y) * size.Y));
        child.SetDriven(topLeft, topLeft, pivot, position, size);
    }

    protected override void Awake() => GetOrAddComponent<UiRect>().Layout = this;

    protected override void OnDestroy()
    {
        var rect = GetComponent<UiRect>();
        if (rect is not null && ReferenceEquals(rect.Layout, this))
        {
            rect.Layout = null;
        }
    }

    private int Signature()
    {
        var hash = _children.Count;
        foreach (var child in _children)
        {
            hash = HashCode.Combine(hash, RuntimeHelpers.GetHashCode(child), child.Version);
        }
        return hash;
    }
}
