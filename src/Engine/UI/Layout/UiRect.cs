using System.Numerics;
using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.UI;

/// <summary>
/// The rectangle of a UI object, placed in its parent's rectangle the way layouts are authored: anchors and
/// pivot are fractions of the parent (0,0 bottom-left, 1,1 top-right), positions and sizes are canvas units
/// with y up. The rectangle is solved again only after something it depends on changed. The transform adds to
/// the solved layout: <see cref="Transform.LocalScale"/> scales about the pivot (children too),
/// <see cref="Transform.LocalPosition"/> nudges by canvas units (shakes, decor), and
/// <see cref="Transform.LocalRotation"/> turns the drawn graphics. Screen results are in reference pixels, y down.
/// </summary>
public sealed class UiRect : Behaviour
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f);

    /// <summary>Bumped whenever any rectangle changes, so the event system knows the last solve is stale.</summary>
    internal static int ChangeStamp => EngineContext.Current.UiChangeStamp;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>The pivot's offset from the point the anchors give it, y up.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Change(ref _anchoredPosition, value);
    }

    /// <summary>The size beyond the distance between the anchors: the plain size when both anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    /// <summary>The solved size in canvas units, before scale.</summary>
    public Vector2 Size => LayoutSize;

    public float Width => LayoutSize.X;

    public float Height => LayoutSize.Y;

    /// <summary>Where the rectangle was drawn last, scale included.</summary>
    public ScreenRect ScreenRect { get; private set; }

    /// <summary>The product of the alphas of the canvas groups above and on this object.</summary>
    public float AlphaInHierarchy { get; private set; } = 1f;

    public bool InteractableInHierarchy { get; private set; } = true;

    public bool BlocksRaycastsInHierarchy { get; private set; } = true;

    internal Vector2 LayoutMin { get; private set; }

    internal Vector2 LayoutSize { get; private set; }

    /// <summary>The anchored position the last solve used: the solved rectangle moves one for one with it.</summary>
    internal Vector2 SolvedAnchoredPosition { get; private set; }

    internal Vector2 WorldScale { get; private set; } = Vector2.One;

    internal Vector2 WorldOffset { get; private set; }

    internal float RotationInHierarchy { get; private set; }

    internal ScreenRect Clip { get; private set; }

    internal bool HasClip { get; private set; }

    /// <summary>Raised for every change of the rectangle's own values; layout groups compare it.</summary>
    internal int Version { get; private set; }

    internal bool Dirty { get; private set; } = true;

    internal Graphic? Graphic { get; set; }

    internal CanvasGroup? Group { get; set; }

    internal RectMask? Mask { get; set; }

    internal LayoutGroup? Layout { get; set; }

    internal Canvas? Canvas { get; set; }

    internal List<Shadow>? Effects { get; private set; }

    private UiRect? ResolvedParent { get; set; }

    /// <summary>Fills the parent (anchors at its corners, no offsets).</summary>
    public UiRect Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f);
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2f * inset);
        return this;
    }

    /// <summary>A band across the top of the parent, <paramref name="height"/> high, kept <paramref name="margin"/> from the edges.</summary>
    public UiRect DockTop(float height, float margin = 0f)
    {
        AnchorMin = new Vector2(0f, 1f);
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 1f);
        SizeDelta = new Vector2(-2f * margin, height);
        AnchoredPosition = new Vector2(0f, -margin);
        return this;
    }

    /// <summary>
    /// Pins the rectangle to one point of the parent (anchors and pivot both there) with a fixed size; the
    /// offset moves it inwards with y up, so (20, -20) at the upper left is 20 right and 20 down.
    /// </summary>
    public UiRect Place(Alignment at, Vector2 offset, Vector2 size)
    {
        var point = at.AnchorPoint();
        AnchorMin = point;
        AnchorMax = point;
        Pivot = point;
        AnchoredPosition = offset;
        SizeDelta = size;
        return this;
    }

    /// <summary>Converts a reference-screen point to this rectangle's local space: y up, the pivot at the origin.</summary>
    public Vector2 ScreenToLocal(Vector2 screen) => ScreenToLayout(screen) - (LayoutMin + Pivot * LayoutSize);

    /// <summary>Converts a reference-screen point to fractions of this rectangle: (0,0) bottom-left, (1,1) top-right.</summary>
    public Vector2 ScreenToNormalized(Vector2 screen)
    {
        var local = ScreenToLayout(screen) - LayoutMin;
        return new Vector2(LayoutSize.X > 0f ? local.X / LayoutSize.X : 0f, LayoutSize.Y > 0f ? local.Y / LayoutSize.Y : 0f);
    }

    internal void AddEffect(Shadow effect) => (Effects ??= new List<Shadow>()).Add(effect);

    internal void RemoveEffect(Shadow effect) => Effects?.Remove(effect);

    /// <summary>Sets values a layout group drives; no-ops when nothing changes, so a steady layout stays clean.</summary>
    internal void SetDriven(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        AnchorMin = anchorMin;
        AnchorMax = anchorMax;
        Pivot = pivot;
        AnchoredPosition = anchoredPosition;
        SizeDelta = sizeDelta;
    }

    /// <summary>Solves the rectangle inside its parent's (none: the full canvas); true when it moved or resized.</summary>
    internal bool SolveLayout(UiRect? parent, bool parentChanged)
    {
        if (!Dirty && !parentChanged && ReferenceEquals(ResolvedParent, parent))
        {
            return false;
        }
        Dirty = false;
        ResolvedParent = parent;
        var parentMin = parent?.LayoutMin ?? Vector2.Zero;
        var parentSize = parent?.LayoutSize ?? new Vector2(ReferenceScreen.Width, ReferenceScreen.Height);
        var anchorLow = parentMin + _anchorMin * parentSize;
        var anchorHigh = parentMin + _anchorMax * parentSize;
        var span = anchorHigh - anchorLow;
        var size = span + _sizeDelta;
        var pivotPoint = anchorLow + span * _pivot + _anchoredPosition;
        var min = pivotPoint - size * _pivot;
        var changed = min != LayoutMin || size != LayoutSize;
        LayoutMin = min;
        LayoutSize = size;
        SolvedAnchoredPosition = _anchoredPosition;
        return changed;
    }

    /// <summary>Places the solved rectangle on screen through the parents' scales and the inherited group state.</summary>
    internal void Place(UiRect? parent, in UiInherited inherited)
    {
        var parentScale = parent?.WorldScale ?? Vector2.One;
        var parentOffset = parent?.WorldOffset ?? Vector2.Zero;
        var localScale = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
        var pivotPoint = LayoutMin + _pivot * LayoutSize;
        var nudge = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        WorldScale = parentScale * localScale;
        WorldOffset = parentOffset + parentScale * (pivotPoint * (Vector2.One - localScale) + nudge);
        RotationInHierarchy = (parent?.RotationInHierarchy ?? 0f) + Transform.LocalRotation;
        var a = WorldOffset + WorldScale * LayoutMin;
        var b = WorldOffset + WorldScale * (LayoutMin + LayoutSize);
        var low = Vector2.Min(a, b);
        var high = Vector2.Max(a, b);
        ScreenRect = new ScreenRect(low.X, ReferenceScreen.Height - high.Y, high.X - low.X, high.Y - low.Y);
        AlphaInHierarchy = inherited.Alpha;
        InteractableInHierarchy = inherited.Interactable;
        BlocksRaycastsInHierarchy = inherited.BlocksRaycasts;
        HasClip = inherited.HasClip;
        Clip = inherited.Clip;
    }

    protected override void OnEnable() => MarkDirty();

    protected override void OnDisable() => EngineContext.Current.UiChangeStamp++;

    private Vector2 ScreenToLayout(Vector2 screen)
    {
        var canvasPoint = new Vector2(screen.X, ReferenceScreen.Height - screen.Y);
        var scale = new Vector2(WorldScale.X == 0f ? 1f : WorldScale.X, WorldScale.Y == 0f ? 1f : WorldScale.Y);
        return (canvasPoint - WorldOffset) / scale;
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }
        field = value;
        Version++;
        MarkDirty();
    }

    private void MarkDirty()
    {
        Dirty = true;
        EngineContext.Current.UiChangeStamp++;
    }
}
