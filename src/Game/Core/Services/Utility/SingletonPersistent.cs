using LastBasement.Engine;

namespace LastBasement.Game.Core.Services.Utility;

/// <summary>A <see cref="Singleton{T}"/> whose stored instance survives scene loads.</summary>
public abstract class SingletonPersistent<T> : Singleton<T>
    where T : SingletonPersistent<T>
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
