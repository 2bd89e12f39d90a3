using LastBasement.Engine;

namespace LastBasement.Game.Core.Services.Pools;

/// <summary>A pool that takes back the components it handed out.</summary>
public interface IObjectPool
{
    void ReturnToPool(Behaviour instance);
}
