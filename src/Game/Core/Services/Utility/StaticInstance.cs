using LastBasement.Engine;

namespace LastBasement.Game.Core.Services.Utility;

/// <summary>
/// A scene component reached through a static <see cref="Instance"/>: each new component stores itself, so the
/// newest wins. A destroyed instance counts as none. At application quit the store is cleared and the object destroyed.
/// Subclasses that add a creation hook call the base one first.
/// </summary>
public abstract class StaticInstance<T> : Behaviour
    where T : StaticInstance<T>
{
    /// <summary>The stored component, or nothing.</summary>
    public static T? Instance => Stored.Exists() ? Stored : null;

    private static T? Stored
    {
        get => GameContext.Current.Singletons.Get<T>();
        set => GameContext.Current.Singletons.Set(value);
    }

    protected override void Awake() => Stored = (T)this;

    protected override void OnApplicationQuit()
    {
        Stored = null;
        SceneObject.Destroy(SceneObject);
    }
}
