using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Physics;
using LastBasement.Engine.Platform;
using LastBasement.Game.Battle.Components;

namespace LastBasement.Game.Battle.Flow;

/// <summary>A spawn area over a box: a uniform point inside its size, plus its offset, in this object's space.</summary>
public sealed class BoxColliderZoneSpawner : Behaviour, ISpawnerHelper
{
    public BoxCollider2D? boxCollider;

    public Vector3 SpawnPosition()
    {
        boxCollider ??= GetComponent<IUnitCollider>()?.Collider as BoxCollider2D;
        if (boxCollider is null)
        {
            Log.Error("Please assign BoxCollider2D component.");
            return Transform.Position;
        }
        var size = boxCollider.Size;
        var local = new Vector3(Rng.Range(-size.X / 2f, size.X / 2f) + boxCollider.Offset.X,
            Rng.Range(-size.Y / 2f, size.Y / 2f) + boxCollider.Offset.Y, 0f);
        return Transform.TransformPoint(local);
    }
}
