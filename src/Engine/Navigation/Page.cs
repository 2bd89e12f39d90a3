namespace LastBasement.Engine.Navigation;

/// <summary>The root component of a page layout, pushed into a <see cref="PageContainer"/>.</summary>
public abstract class Page : StackScreen
{
    /// <summary>Adds a listener; lower priorities hear each event first, equal ones in the order added.</summary>
    public void AddLifecycleEvent(IPageLifecycleEvent listener, int priority = 0) => Listeners.Add(listener, priority);

    public void RemoveLifecycleEvent(IPageLifecycleEvent listener) => Listeners.Remove(listener);
}
