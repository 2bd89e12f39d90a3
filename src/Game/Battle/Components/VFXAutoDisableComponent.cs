using System.Collections;
using LastBasement.Engine;
using LastBasement.Engine.Framework;

namespace LastBasement.Game.Battle.Components;

/// <summary>Returns an effect to its pool after a wait on scaled time; a new start replaces the running one.</summary>
public sealed class VFXAutoDisableComponent : AutoDisableComponent
{
    public override void AutoDisable(float timeToDisale, string poolName)
    {
        StopAllRoutines();
        StartRoutine(ReturnAfter(poolName, timeToDisale));
    }

    private IEnumerator ReturnAfter(string poolName, float seconds)
    {
        yield return Wait.Seconds(seconds);
        PoolService.Despawn(poolName, SceneObject);
    }
}
