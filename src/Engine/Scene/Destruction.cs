namespace LastBasement.Engine;

/// <summary>Objects and components destroyed this frame; their hooks run and they detach at the end of the frame.</summary>
internal sealed class Destruction
{
    private readonly List<SceneObject> _objects = new();
    private readonly List<Behaviour> _components = new();

    public void Enqueue(SceneObject sceneObject) => _objects.Add(sceneObject);

    public void Enqueue(Behaviour component) => _components.Add(component);

    /// <summary>Destroy hooks may destroy more; those complete in the same flush.</summary>
    public void Flush()
    {
        while (_objects.Count > 0 || _components.Count > 0)
        {
            for (var i = 0; i < _components.Count; i++)
            {
                var component = _components[i];
                component.CompleteDestruction();
                component.SceneObject.RemoveComponent(component);
            }
            _components.Clear();
            for (var i = 0; i < _objects.Count; i++)
            {
                _objects[i].CompleteDestruction(detach: true);
            }
            _objects.Clear();
        }
    }
}
