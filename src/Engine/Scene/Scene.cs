/*
 * Holds a loaded scene's identity and its root list, which scene objects and transforms update on
 * creation, reparenting and detaching.
 */
namespace LastBasement.Engine;

/// <summary>A loaded scene: the root objects built by its registered builder.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(int buildIndex, string name)
    {
        BuildIndex = buildIndex;
        Name = name;
    }

    public int BuildIndex { get; }

    public string Name { get; }

    public bool IsLoaded { get; internal set; } = true;

    /// <summary>
    /// A live view: adding or removing a root inside a foreach breaks the enumeration, so loop over
    /// a copy then.
    /// </summary>
    public IReadOnlyList<SceneObject> RootObjects => _roots;

    internal void AddRoot(SceneObject sceneObject) => _roots.Add(sceneObject);

    internal void RemoveRoot(SceneObject sceneObject) => _roots.Remove(sceneObject);

    public override string ToString() => $"{Name} ({BuildIndex})";
}
