using LastBasement.Engine;

namespace LastBasement.Game.Battle.Components;

/// <summary>
/// The unit colliders of one object's tree in tree order, gathered again only when the tree changed, so a search
/// that visits a unit every frame does not walk its children each time. Destroyed ones are left for the caller to skip.
/// </summary>
public sealed class TreeColliders
{
    // Room for a body, its hitboxes and a spare, so the first gathering fits.
    private readonly List<(Behaviour Component, IUnitCollider Collider)> _colliders = new(4);
    private SceneObject? _root;
    private int _version;

    public List<(Behaviour Component, IUnitCollider Collider)> Of(SceneObject root)
    {
        if (!ReferenceEquals(root, _root) || root.TreeVersion != _version)
        {
            _colliders.Clear();
            Gather(root);
            _root = root;
            _version = root.TreeVersion;
        }
        return _colliders;
    }

    // The order of a children search: the object's components, then each child's tree. A destroyed one never comes back.
    private void Gather(SceneObject node)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is IUnitCollider collider && !component.IsDestroyed)
            {
                _colliders.Add((component, collider));
            }
        }
        for (var i = 0; i < node.Transform.ChildCount; i++)
        {
            Gather(node.Transform.GetChild(i).SceneObject);
        }
    }
}
