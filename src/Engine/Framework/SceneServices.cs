using System.Diagnostics.CodeAnalysis;

namespace LastBasement.Engine.Framework;

/// <summary>
/// One engine's scene services, looked up by the type (often an interface) their users know them by: the
/// newest stored one wins, a destroyed one or one of another engine counts as none, and then the first found
/// in the loaded scenes is stored. Nothing is created.
/// </summary>
public sealed class SceneServices(EngineLoop engine)
{
    private readonly TypedStore _stored = new();

    /// <summary>The current engine's service of the type; none when no engine runs.</summary>
    public static bool TryGetCurrent<T>([NotNullWhen(true)] out T? service) where T : class
    {
        if (EngineLoop.Current is { } engine)
        {
            return engine.Services.TryGet(out service);
        }
        service = null;
        return false;
    }

    /// <summary>Stores the service under <typeparamref name="T"/> in the current engine, if one runs.</summary>
    public static void StoreCurrent<T>(T service) where T : class => EngineLoop.Current?.Services.Store(service);

    public void Store<T>(T service) where T : class => _stored.Set(service);

    public bool TryGet<T>([NotNullWhen(true)] out T? service) where T : class
    {
        service = _stored.Get<T>();
        if (service is not null && IsLive(service))
        {
            return true;
        }
        service = engine.Scenes.FindFirst<T>();
        _stored.Set(service);
        return service is not null;
    }

    private bool IsLive(object candidate) => candidate switch
    {
        Behaviour behaviour => behaviour.Exists() && behaviour.SceneObject.Engine == engine,
        _ => candidate.Exists(),
    };
}
