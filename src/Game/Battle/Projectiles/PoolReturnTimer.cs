using System.Collections;
using LastBasement.Engine;
using LastBasement.Engine.Framework;

namespace LastBasement.Game.Battle.Projectiles;

/// <summary>Sends a pooled prop back to its pool after a while; a new start replaces the running one.</summary>
public sealed class PoolReturnTimer : Behaviour
{
    public void Begin(string poolName, float seconds)
    {
        StopAllRoutines();
        StartRoutine(ReturnAfter(poolName, seconds));
    }

    private IEnumerator ReturnAfter(string poolName, float seconds)
    {
        yield return Wait.Seconds(seconds);
        PoolService.Despawn(poolName, SceneObject);
    }
}
