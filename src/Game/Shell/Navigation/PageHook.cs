using LastBasement.Engine.Navigation;

namespace LastBasement.Game.Shell.Navigation;

/// <summary>The navigation service's own listener on a page, heard before the page's presenter; it does nothing by default.</summary>
internal abstract class PageHook : IPageLifecycleEvent
{
    public virtual Task Initialize() => Task.CompletedTask;

    public virtual Task WillPushEnter() => Task.CompletedTask;

    public virtual void DidPushEnter()
    {
    }

    public virtual Task WillPushExit() => Task.CompletedTask;

    public virtual void DidPushExit()
    {
    }

    public virtual Task WillPopEnter() => Task.CompletedTask;

    public virtual void DidPopEnter()
    {
    }

    public virtual Task WillPopExit() => Task.CompletedTask;

    public virtual void DidPopExit()
    {
    }

    public virtual Task Cleanup() => Task.CompletedTask;
}
