namespace LastBasement.Engine.Navigation;

/// <summary>A listener of a modal's lifecycle events; see <see cref="IStackLifecycleEvent"/>.</summary>
public interface IModalLifecycleEvent : IStackLifecycleEvent;
