/*
 * Hands the battle the collider of a sibling component, found on first use and then kept; a
 * missing one throws at that moment, not when this view is added.
 */
using LastBasement.Engine;
using LastBasement.Engine.Physics;
using LastBasement.Engine.Physics.Components;
using LastBasement.Game.Battle.Components;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>The battle's view of the collider component on the same object.</summary>
public sealed class UnitColliderView : Behaviour, IUnitCollider
{
    private ColliderComponent? _collider;

    private ColliderComponent Component => _collider ??= GetComponent<ColliderComponent>()
        ?? throw new InvalidOperationException($"{SceneObject.Name}: a unit collider needs a collider component.");

    bool IUnitCollider.Enabled
    {
        get => Component.Enabled;
        set => Component.Enabled = value;
    }

    public Collider2D Collider
    {
        // Syncs the pose first, so callers test against where the object stands now.
        get
        {
            Component.SyncPose();
            return Component.Collider;
        }
    }
}
