using System.Diagnostics.CodeAnalysis;

namespace LastBasement.Engine.Framework;

/// <summary>
/// The framework's scene singleton: each new component stores itself as its engine's instance (the newest wins);
/// <see cref="Instance"/> finds one in the loaded scenes or creates one on an object named after the type.
/// A destroyed instance counts as none.
/// </summary>
public abstract class SceneSingleton<T> : Behaviour where T : SceneSingleton<T>, new()
{
    protected SceneSingleton() => SceneServices.StoreCurrent((T)this);

    public static T Instance
    {
        get
        {
            if (TryGetInstance(out var instance))
            {
                return instance;
            }
            return new SceneObject(typeof(T).Name).AddComponent<T>();
        }
    }

    public static bool HasInstance => TryGetInstance(out _);

    /// <summary>The stored or a found instance; never creates one.</summary>
    public static bool TryGetInstance([NotNullWhen(true)] out T? instance) => SceneServices.TryGetCurrent(out instance);
}
