/*
 * Runs the registered elements' ticks from the physics step, with an instance slot separate from
 * the per-frame system's.
 */
namespace LastBasement.Game.Core.Services.Ticks;

/// <summary>Ticks its elements every physics step.</summary>
public sealed class FixedUpdateTickSystem : TickSystem<IFixedUpdateTick>
{
    protected override void FixedUpdate()
    {
        // Count is read again each pass, so an element registered during a tick is reached in the
        // same step.
        for (var i = 0; i < tickElements.Count; i++)
        {
            tickElements[i].Tick();
        }
    }
}
