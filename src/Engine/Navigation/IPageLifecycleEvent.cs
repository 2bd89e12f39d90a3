namespace LastBasement.Engine.Navigation;

/// <summary>A listener of a page's lifecycle events; see <see cref="IStackLifecycleEvent"/>.</summary>
public interface IPageLifecycleEvent : IStackLifecycleEvent;
