using System.Numerics;
using LastBasement.Engine.Physics.Components;
using LastBasement.Engine.Systems;

namespace LastBasement.Engine.Input.Components;

/// <summary>
/// Makes its object's collider a world pointer target while active and enabled: a release over the collider
/// after a press on it raises <see cref="Clicked"/>. Among overlapping targets the higher priority wins.
/// </summary>
public sealed class WorldClickable : Behaviour, IPointerTarget
{
    private ColliderComponent? _collider;

    public event Action<WorldClickable>? Clicked;

    public int PointerPriority { get; set; }

    /// <summary>True while the pointer is over this target and nothing above it.</summary>
    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    public bool ContainsPoint(Vector2 point)
    {
        if (!IsActiveAndEnabled || (_collider ??= GetComponent<ColliderComponent>()) is not { IsActiveAndEnabled: true } collider)
        {
            return false;
        }
        // The object may have moved since the last physics step.
        collider.SyncPose();
        return collider.Collider.Contains(point);
    }

    public void OnPointerEnter(in PointerEvent e) => IsHovered = true;

    public void OnPointerExit(in PointerEvent e) => IsHovered = false;

    public void OnPointerDown(in PointerEvent e) => IsPressed = true;

    public void OnPointerUp(in PointerEvent e) => IsPressed = false;

    public void OnPointerClick(in PointerEvent e) => Clicked?.Invoke(this);

    protected override void OnEnable() => EngineServices.Of(SceneObject).Pointer.Register(this, PointerSpace.World);

    protected override void OnDisable()
    {
        IsHovered = false;
        IsPressed = false;
        EngineServices.Of(SceneObject).Pointer.Unregister(this);
    }
}
