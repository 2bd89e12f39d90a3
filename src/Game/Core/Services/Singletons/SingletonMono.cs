using LastBasement.Engine;

namespace LastBasement.Game.Core.Services.Singletons;

/// <summary>
/// A scene component whose first live copy is the instance: a later copy destroys its own scene object. Nothing is
/// searched for or created; the store is cleared when the stored component is destroyed. Subclasses that add a
/// creation or destruction hook call the base one.
/// </summary>
public abstract class SingletonMono<T> : Behaviour
    where T : SingletonMono<T>
{
    private static T? _instance;

    /// <summary>The stored component, or nothing.</summary>
    public static T? Instance => _instance.Exists() ? _instance : null;

    protected override void Awake()
    {
        if (!_instance.Exists())
        {
            _instance = (T)this;
        }
        else if (!ReferenceEquals(_instance, this))
        {
            SceneObject.Destroy(SceneObject);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }
}
