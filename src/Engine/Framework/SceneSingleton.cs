using System.Diagnostics.CodeAnalysis;

namespace LastBasement.Engine.Framework;

/// <summary>
/// The framework's scene singleton: each new component stores itself as the instance (the newest wins);
/// <see cref="Instance"/> finds one in the loaded scenes or creates one on an object named after the type.
/// A destroyed instance counts as none.
/// </summary>
public abstract class SceneSingleton<T> : Behaviour where T : SceneSingleton<T>, new()
{
    private static T? _stored;

    protected SceneSingleton() => _stored = (T)this;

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
    public static bool TryGetInstance([NotNullWhen(true)] out T? instance)
    {
        if (IsLive(_stored))
        {
            instance = _stored;
            return true;
        }
        _stored = null;
        instance = EngineLoop.Current is null ? null : Scenes.FindFirst<T>();
        _stored = instance;
        return instance is not null;
    }

    private static bool IsLive([NotNullWhen(true)] T? candidate) =>
        candidate.Exists() && candidate.SceneObject.Engine == EngineLoop.Current;
}
