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
    /// <summary>The stored component, or nothing.</summary>
    public static T? Instance => Stored.Exists() ? Stored : null;

    private static T? Stored
    {
        get => GameContext.Current.Singletons.Get<T>();
        set => GameContext.Current.Singletons.Set(value);
    }

    protected override void Awake()
    {
        if (!Stored.Exists())
        {
            Stored = (T)this;
        }
        else if (!ReferenceEquals(Stored, this))
        {
            SceneObject.Destroy(SceneObject);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Stored, this))
        {
            Stored = null;
        }
    }
}
