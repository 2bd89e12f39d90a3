namespace LastBasement.Engine;

/// <summary>A named template: a build function that makes a fresh object tree each time (no copying of live objects).</summary>
public sealed class Prefab
{
    private readonly Func<SceneObject> _build;

    public Prefab(string name, Func<SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    internal SceneObject Build() => _build();
}
