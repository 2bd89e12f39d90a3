/*
 * Runs the registered elements' ticks from the frame update, in registration order.
 */
namespace LastBasement.Game.Core.Services.Ticks;

/// <summary>Ticks its elements every frame.</summary>
public sealed class UpdateTickSystem : TickSystem<IUpdateTick>
{
    protected override void Update()
    {
        // Indexing lets a tick change the list, where a foreach would throw.
        for (var i = 0; i < tickElements.Count; i++)
        {
            tickElements[i].Tick();
        }
    }
}
