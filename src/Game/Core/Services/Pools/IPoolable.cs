namespace LastBasement.Game.Core.Services.Pools;

/// <summary>A component that knows the pool it came from.</summary>
public interface IPoolable
{
    IObjectPool? Origin { get; set; }

    void PrepareToUse();

    void ReturnToPool();
}
