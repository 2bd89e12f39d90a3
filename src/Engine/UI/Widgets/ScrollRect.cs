using System.Numerics;

namespace LastBasement.Engine.UI;

/// <summary>
/// Scrolls <see cref="Content"/> inside <see cref="Viewport"/> (give the viewport a <see cref="RectMask"/> to clip):
/// by dragging, by the wheel, and after a drag by inertia that slows down by <see cref="DecelerationRate"/> per
/// second. The content is held within bounds: it never leaves a gap at an edge, and content smaller than the
/// viewport rests at the top-left. Drags that begin on buttons inside still scroll; a drag never clicks.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const float StopSpeed = 1f;
    private Vector2 _dragStartContent;
    private Vector2 _dragStartPointer;
    private Vector2 _lastDragContent;
    private bool _dragging;

    public UiRect? Content { get; set; }

    /// <summary>The visible window; by default the scroll rect's own rectangle.</summary>
    public UiRect? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units scrolled per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Canvas units per second, y up.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => _dragging;

    /// <summary>0 at the top (or left), 1 at the bottom (or right) of the scrollable range, per axis.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (!TryRange(out var range, out var start))
            {
                return Vector2.Zero;
            }
            var offset = Content!.AnchoredPosition - start;
            return new Vector2(range.X > 0f ? -offset.X / range.X : 0f, range.Y > 0f ? offset.Y / range.Y : 0f);
        }
        set
        {
            if (!TryRange(out var range, out var start))
            {
                return;
            }
            var clamped = Vector2.Clamp(value, Vector2.Zero, Vector2.One);
            var target = start + new Vector2(-clamped.X * range.X, clamped.Y * range.Y);
            SetContent(Masked(target, Content!.AnchoredPosition));
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null)
        {
            return;
        }
        _dragging = true;
        Velocity = Vector2.Zero;
        _dragStartContent = Content.AnchoredPosition;
        _lastDragContent = _dragStartContent;
        // From the press, so the content stays under the finger once the threshold is passed.
        _dragStartPointer = eventData.PressPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content is null)
        {
            return;
        }
        var moved = eventData.Position - _dragStartPointer;
        var target = _dragStartContent + new Vector2(moved.X, -moved.Y) * Canvas.ScaleFactor;
        SetContent(Masked(target, _dragStartContent));
        var dt = Time.UnscaledDeltaTime;
        if (dt > 0f)
        {
            var speed = (Content.AnchoredPosition - _lastDragContent) / dt;
            Velocity = Vector2.Lerp(Velocity, speed, 0.5f);
        }
        _lastDragContent = Content.AnchoredPosition;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        _dragging = false;
        if (!Inertia)
        {
            Velocity = Vector2.Zero;
        }
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null)
        {
            return;
        }
        var step = new Vector2(0f, -eventData.ScrollDelta * ScrollSensitivity);
        if (!Vertical && Horizontal)
        {
            step = new Vector2(eventData.ScrollDelta * ScrollSensitivity, 0f);
        }
        Velocity = Vector2.Zero;
        SetContent(Masked(Content.AnchoredPosition + step, Content.AnchoredPosition));
    }

    protected override void LateUpdate()
    {
        if (Content is null || _dragging)
        {
            return;
        }
        var dt = Time.UnscaledDeltaTime;
        var position = Content.AnchoredPosition;
        if (Velocity != Vector2.Zero && dt > 0f)
        {
            position += Velocity * dt;
            var kept = MathF.Pow(DecelerationRate, dt);
            Velocity *= kept;
            if (Velocity.Length() < StopSpeed)
            {
                Velocity = Vector2.Zero;
            }
        }
        var clamped = Clamp(position);
        // Hitting an edge stops the coast on that axis.
        Velocity = new Vector2(clamped.X != position.X ? 0f : Velocity.X, clamped.Y != position.Y ? 0f : Velocity.Y);
        Content.AnchoredPosition = Masked(clamped, Content.AnchoredPosition);
    }

    private void SetContent(Vector2 anchored) => Content!.AnchoredPosition = Clamp(anchored);

    private Vector2 Masked(Vector2 target, Vector2 current) =>
        new(Horizontal ? target.X : current.X, Vertical ? target.Y : current.Y);

    /// <summary>The nearest anchored position that keeps the content over the viewport.</summary>
    private Vector2 Clamp(Vector2 anchored)
    {
        var content = Content!;
        var view = Viewport ?? GetComponent<UiRect>();
        if (view is null)
        {
            return anchored;
        }
        var min = content.LayoutMin + (anchored - content.SolvedAnchoredPosition);
        var size = content.LayoutSize;
        var max = min + size;
        var viewMin = view.LayoutMin;
        var viewMax = viewMin + view.LayoutSize;
        var shift = Vector2.Zero;
        if (size.X <= view.LayoutSize.X || min.X > viewMin.X)
        {
            shift.X = viewMin.X - min.X;
        }
        else if (max.X < viewMax.X)
        {
            shift.X = viewMax.X - max.X;
        }
        if (size.Y <= view.LayoutSize.Y || max.Y < viewMax.Y)
        {
            shift.Y = viewMax.Y - max.Y;
        }
        else if (min.Y > viewMin.Y)
        {
            shift.Y = viewMin.Y - min.Y;
        }
        return anchored + shift;
    }

    // The anchored position at the top-left rest, and how far the content can travel from it on each axis.
    private bool TryRange(out Vector2 range, out Vector2 start)
    {
        range = default;
        start = default;
        var view = Viewport ?? GetComponent<UiRect>();
        if (Content is null || view is null)
        {
            return false;
        }
        var viewTop = view.LayoutMin.Y + view.LayoutSize.Y;
        start = Content.SolvedAnchoredPosition + new Vector2(
            view.LayoutMin.X - Content.LayoutMin.X, viewTop - (Content.LayoutMin.Y + Content.LayoutSize.Y));
        range = Vector2.Max(Vector2.Zero, Content.LayoutSize - view.LayoutSize);
        return true;
    }
}
