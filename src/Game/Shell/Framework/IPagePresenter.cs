using LastBasement.Engine.Navigation;

namespace LastBasement.Game.Shell.Framework;

/// <summary>A presenter that listens to a page's lifecycle.</summary>
public interface IPagePresenter : IPresenter, IPageLifecycleEvent;
