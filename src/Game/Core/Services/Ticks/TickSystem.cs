using LastBasement.Game.Core.Services.Singletons;

namespace LastBasement.Game.Core.Services.Ticks;

/// <summary>
/// Elements registered to be ticked in list order. An element destroyed while registered stays in the list:
/// elements unregister themselves.
/// </summary>
public abstract class TickSystem<T> : SingletonMono<TickSystem<T>>
    where T : class
{
    protected readonly List<T> tickElements = new();

    public void RegisterSystemElement(T element)
    {
        if (!tickElements.Contains(element))
        {
            tickElements.Add(element);
        }
    }

    public void UnregisterSystemElement(T element) => tickElements.Remove(element);
}
