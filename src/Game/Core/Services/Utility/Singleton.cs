using LastBasement.Engine;

namespace LastBasement.Game.Core.Services.Utility;

/// <summary>A <see cref="StaticInstance{T}"/> where the first one wins: a later copy destroys its own scene object.</summary>
public abstract class Singleton<T> : StaticInstance<T>
    where T : Singleton<T>
{
    protected override void Awake()
    {
        if (Instance is not null)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        base.Awake();
    }
}
