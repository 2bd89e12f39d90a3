using LastBasement.Engine;
using LastBasement.Engine.Logging;

namespace LastBasement.Game.Core.Services.KitBase;

/// <summary>
/// The base of the SDK wrappers. <see cref="Instance"/> searches the loaded scenes when nothing is stored and warns
/// when none is there; the first copy wins and a later one warns and destroys its own scene object. Destroying any
/// copy clears the store, so the next access searches again. Set <see cref="dontDestroyOnLoad"/> before the object
/// is activated (create it inactive) for it to survive scene loads.
/// </summary>
public abstract class Singleton<T> : Behaviour
    where T : Singleton<T>
{
    /// <summary>Set on the scene object: the stored copy survives scene loads.</summary>
    public bool dontDestroyOnLoad;

    public static T? Instance
    {
        get
        {
            var instance = Stored;
            if (!instance.Exists())
            {
                instance = Scenes.FindFirst<T>();
                Stored = instance;
                if (instance is null)
                {
                    Log.Warning("[SINGLETON] The class {0} could not be found in the scene!", typeof(T).Name);
                }
            }
            return instance;
        }
    }

    private static T? Stored
    {
        get => GameContext.Current.Singletons.Get<T>();
        set => GameContext.Current.Singletons.Set(value);
    }

    protected override void Awake()
    {
        var instance = Stored;
        if (!instance.Exists())
        {
            if (dontDestroyOnLoad)
            {
                Scenes.KeepAcrossLoads(SceneObject);
            }
            Stored = (T)this;
        }
        else if (!ReferenceEquals(instance, this))
        {
            Log.Warning("[SINGLETON] There is more than one instance of class {0} in the scene!", typeof(T).Name);
            SceneObject.Destroy(SceneObject);
        }
    }

    protected sealed override void OnDestroy() => Stored = null;
}
