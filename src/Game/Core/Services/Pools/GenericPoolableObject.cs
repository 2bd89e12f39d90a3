using LastBasement.Engine;

namespace LastBasement.Game.Core.Services.Pools;

/// <summary>A poolable component that goes back to its origin pool, or nowhere when it has none.</summary>
public class GenericPoolableObject : Behaviour, IPoolable
{
    public IObjectPool? Origin { get; set; }

    public virtual void PrepareToUse()
    {
    }

    public virtual void ReturnToPool() => Origin?.ReturnToPool(this);
}
