namespace LastBasement.Game.Core.Services.Pools;

/// <summary>A poolable component that needs no preparation.</summary>
public sealed class ObjectPoolController : GenericPoolableObject
{
    public override void PrepareToUse()
    {
    }
}
