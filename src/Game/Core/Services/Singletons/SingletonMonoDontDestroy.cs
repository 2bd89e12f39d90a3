using LastBasement.Engine;

namespace LastBasement.Game.Core.Services.Singletons;

/// <summary>A <see cref="SingletonMono{T}"/> whose stored instance survives scene loads.</summary>
public abstract class SingletonMonoDontDestroy<T> : SingletonMono<T>
    where T : SingletonMonoDontDestroy<T>
{
    protected override void Awake()
    {
        base.Awake();
        if (ReferenceEquals(Instance, this))
        {
            Scenes.KeepAcrossLoads(SceneObject);
        }
    }
}
