using System.Numerics;

namespace LastBasement.Game.Battle.Flow;

/// <summary>A spawn area that gives random world positions for placed zombies.</summary>
public interface ISpawnerHelper
{
    Vector3 SpawnPosition();
}
