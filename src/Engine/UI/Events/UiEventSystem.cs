using System.Numerics;
using LastBasement.Engine.Input;

namespace LastBasement.Engine.UI;

/// <summary>
/// Turns the frame's pointer into UI events. The target is the topmost raycast graphic under the pointer
/// (canvases by sort order, then tree order, last drawn first), skipping graphics whose canvas groups do not
/// block raycasts and points outside their masks; each event goes to the nearest object from there upwards
/// that handles it. A press that moves past <see cref="DragThreshold"/> on an object with a drag handler
/// becomes a drag and no longer clicks. On release: pointer-up to the pressed object, then the click (no
/// drag) or the drop on the zone under the pointer, then end-drag. While input is blocked nothing reaches
/// the UI, and a press or drag under way is ended without click or drop.
/// </summary>
public sealed class UiEventSystem
{
    public const float DefaultDragThreshold = 10f;
    private readonly UiTree _tree;
    private readonly PointerEventData _data = new();
    private readonly List<SceneObject> _hoverChain = new();
    private readonly List<SceneObject> _nextChain = new();
    private readonly List<Func<bool>> _blockers = new();
    private SceneObject? _downTarget;
    private SceneObject? _clickTarget;
    private SceneObject? _dragTarget;
    private bool _pressed;

    internal UiEventSystem(UiTree tree) => _tree = tree;

    /// <summary>Reference pixels the pointer must travel from the press before a drag begins.</summary>
    public float DragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>Blocks all pointer input to the UI while true.</summary>
    public bool BlockInput { get; set; }

    /// <summary>True while <see cref="BlockInput"/> is set or any registered blocker answers true.</summary>
    public bool IsInputBlocked
    {
        get
        {
            if (BlockInput)
            {
                return true;
            }
            foreach (var blocker in _blockers)
            {
                if (blocker())
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>The topmost raycast target under the pointer at the last frame.</summary>
    public SceneObject? HitObject => _data.HitObject;

    /// <summary>True when the pointer was over a raycast target at the last frame.</summary>
    public bool IsPointerOverUi => _data.HitObject is not null;

    public bool IsDragging => _data.IsDragging;

    /// <summary>Adds a condition that blocks input while it answers true (a navigation container in transition); dispose to remove.</summary>
    public IDisposable AddInputBlocker(Func<bool> isBlocking)
    {
        _blockers.Add(isBlocking);
        return new Blocker(_blockers, isBlocking);
    }

    /// <summary>The topmost raycast target at a reference-screen point, or none.</summary>
    public SceneObject? Raycast(Vector2 point)
    {
        var graphics = _tree.Graphics;
        for (var i = graphics.Count - 1; i >= 0; i--)
        {
            var graphic = graphics[i];
            var rect = graphic.Rect;
            if (graphic.RaycastTarget && rect.BlocksRaycastsInHierarchy && rect.ScreenRect.Contains(point)
                && (!rect.HasClip || rect.Clip.Contains(point)) && !graphic.IsDestroyed)
            {
                return graphic.SceneObject;
            }
        }
        return null;
    }

    internal void Process(InputState input)
    {
        if (IsInputBlocked)
        {
            Cancel();
            return;
        }
        var position = input.PointerPosition;
        _data.Position = position;
        _data.Delta = input.PointerDelta;
        _data.ScrollDelta = input.Wheel;
        var hit = Raycast(position);
        _data.HitObject = hit;
        Hover(hit);

        if (input.PointerPressed)
        {
            Press(hit, position);
        }
        if (_pressed && input.PointerHeld)
        {
            Move(position);
        }
        if (_pressed && input.PointerReleased)
        {
            Release(hit);
        }
        if (input.Wheel != 0f)
        {
            UiHandlers.Execute<IScrollHandler>(UiHandlers.Find<IScrollHandler>(hit), _data, static (h, d) => h.OnScroll(d));
        }
    }

    private void Press(SceneObject? hit, Vector2 position)
    {
        _pressed = true;
        _data.PressPosition = position;
        _data.IsDragging = false;
        _data.DraggedObject = null;
        _downTarget = UiHandlers.Find<IPointerDownHandler>(hit);
        _clickTarget = UiHandlers.Find<IPointerClickHandler>(hit);
        _dragTarget = UiHandlers.Find<IDragHandler>(hit);
        _data.PressedObject = _downTarget ?? _clickTarget;
        UiHandlers.Execute<IPointerDownHandler>(_downTarget, _data, static (h, d) => h.OnPointerDown(d));
    }

    private void Move(Vector2 position)
    {
        if (!_data.IsDragging && _dragTarget is { IsDestroyed: false }
            && Vector2.Distance(position, _data.PressPosition) >= DragThreshold)
        {
            _data.IsDragging = true;
            _data.DraggedObject = _dragTarget;
            UiHandlers.Execute<IBeginDragHandler>(_dragTarget, _data, static (h, d) => h.OnBeginDrag(d));
        }
        if (_data.IsDragging && _data.Delta != Vector2.Zero)
        {
            UiHandlers.Execute<IDragHandler>(_dragTarget, _data, static (h, d) => h.OnDrag(d));
        }
    }

    private void Release(SceneObject? hit)
    {
        UiHandlers.Execute<IPointerUpHandler>(_downTarget, _data, static (h, d) => h.OnPointerUp(d));
        if (_data.IsDragging)
        {
            UiHandlers.Execute<IDropHandler>(UiHandlers.Find<IDropHandler>(hit), _data, static (h, d) => h.OnDrop(d));
            UiHandlers.Execute<IEndDragHandler>(_dragTarget, _data, static (h, d) => h.OnEndDrag(d));
        }
        else if (_clickTarget is not null && ReferenceEquals(UiHandlers.Find<IPointerClickHandler>(hit), _clickTarget))
        {
            UiHandlers.Execute<IPointerClickHandler>(_clickTarget, _data, static (h, d) => h.OnPointerClick(d));
        }
        EndPress();
    }

    private void Cancel()
    {
        _data.Delta = Vector2.Zero;
        if (_pressed)
        {
            UiHandlers.Execute<IPointerUpHandler>(_downTarget, _data, static (h, d) => h.OnPointerUp(d));
            if (_data.IsDragging)
            {
                UiHandlers.Execute<IEndDragHandler>(_dragTarget, _data, static (h, d) => h.OnEndDrag(d));
            }
            EndPress();
        }
        _data.HitObject = null;
        Hover(null);
    }

    private void EndPress()
    {
        _pressed = false;
        _data.IsDragging = false;
        _data.DraggedObject = null;
        _data.PressedObject = null;
        _downTarget = null;
        _clickTarget = null;
        _dragTarget = null;
    }

    // Exits go to the objects the pointer left (deepest first), enters to the ones it reached (outermost first).
    private void Hover(SceneObject? hit)
    {
        _nextChain.Clear();
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            _nextChain.Add(t.SceneObject);
        }
        foreach (var left in _hoverChain)
        {
            if (!_nextChain.Contains(left))
            {
                UiHandlers.Execute<IPointerExitHandler>(left, _data, static (h, d) => h.OnPointerExit(d));
            }
        }
        for (var i = _nextChain.Count - 1; i >= 0; i--)
        {
            if (!_hoverChain.Contains(_nextChain[i]))
            {
                UiHandlers.Execute<IPointerEnterHandler>(_nextChain[i], _data, static (h, d) => h.OnPointerEnter(d));
            }
        }
        _hoverChain.Clear();
        _hoverChain.AddRange(_nextChain);
    }

    private sealed class Blocker(List<Func<bool>> blockers, Func<bool> blocker) : IDisposable
    {
        public void Dispose() => blockers.Remove(blocker);
    }
}
