namespace LastBasement.Engine.Navigation;

/// <summary>The six lifecycle events of a sheet. The Task events are awaited; the Did events are plain.</summary>
public interface ISheetLifecycleEvent
{
    /// <summary>Load: once, when the sheet is registered.</summary>
    Task Initialize();

    /// <summary>Every time the sheet is shown.</summary>
    Task WillEnter();

    void DidEnter();

    Task WillExit();

    void DidExit();

    /// <summary>Before the sheet's object is destroyed with its container.</summary>
    Task Cleanup();
}
