using System.Numerics;
using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.Input;

/// <summary>
/// Routes the pointer to one target per frame: the topmost UI target under it, else the topmost world target.
/// UI always covers the world, so a button over a unit takes the press. Call <see cref="Dispatch"/> once per
/// frame after <see cref="InputState.Update"/>.
/// </summary>
public sealed class PointerDispatcher
{
    private readonly List<IPointerTarget> _ui = new();
    private readonly List<IPointerTarget> _world = new();
    private IPointerTarget? _hovered;
    private IPointerTarget? _pressed;

    /// <summary>The target under the pointer after the last dispatch.</summary>
    public IPointerTarget? Hovered => _hovered;

    /// <summary>True when the pointer was over a UI target at the last dispatch.</summary>
    public bool IsOverUi { get; private set; }

    public void Register(IPointerTarget target, PointerSpace space)
    {
        var list = space == PointerSpace.Ui ? _ui : _world;
        if (!list.Contains(target))
        {
            list.Add(target);
        }
    }

    public void Unregister(IPointerTarget target)
    {
        _ui.Remove(target);
        _world.Remove(target);
        if (ReferenceEquals(_hovered, target))
        {
            _hovered = null;
        }
        if (ReferenceEquals(_pressed, target))
        {
            _pressed = null;
        }
    }

    public void Dispatch(InputState input, WorldCamera camera)
    {
        var screen = input.PointerPosition;
        var e = new PointerEvent(screen, camera.ScreenToWorld(screen), input.PressPosition);
        var hit = Topmost(_ui, screen);
        IsOverUi = hit is not null;
        hit ??= Topmost(_world, e.WorldPosition);

        if (!ReferenceEquals(hit, _hovered))
        {
            var left = _hovered;
            _hovered = hit;
            left?.OnPointerExit(e);
            hit?.OnPointerEnter(e);
        }
        if (input.PointerPressed)
        {
            _pressed = hit;
            hit?.OnPointerDown(e);
        }
        if (input.PointerReleased && _pressed is { } pressed)
        {
            _pressed = null;
            pressed.OnPointerUp(e);
            if (ReferenceEquals(pressed, hit))
            {
                pressed.OnPointerClick(e);
            }
        }
    }

    private static IPointerTarget? Topmost(List<IPointerTarget> targets, Vector2 point)
    {
        IPointerTarget? best = null;
        var bestPriority = int.MinValue;
        for (var i = 0; i < targets.Count; i++)
        {
            var target = targets[i];
            if (target.PointerPriority >= bestPriority && target.ContainsPoint(point))
            {
                best = target;
                bestPriority = target.PointerPriority;
            }
        }
        return best;
    }
}
