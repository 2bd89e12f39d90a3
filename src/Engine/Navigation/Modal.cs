namespace LastBasement.Engine.Navigation;

/// <summary>The root component of a modal layout, pushed into a <see cref="ModalContainer"/>.</summary>
public abstract class Modal : StackScreen
{
    /// <summary>Adds a listener; lower priorities hear each event first, equal ones in the order added.</summary>
    public void AddLifecycleEvent(IModalLifecycleEvent listener, int priority = 0) => Listeners.Add(listener, priority);

    public void RemoveLifecycleEvent(IModalLifecycleEvent listener) => Listeners.Remove(listener);
}
