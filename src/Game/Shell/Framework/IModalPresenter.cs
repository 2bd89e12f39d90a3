using LastBasement.Engine.Navigation;

namespace LastBasement.Game.Shell.Framework;

/// <summary>A presenter that listens to a modal's lifecycle.</summary>
public interface IModalPresenter : IPresenter, IModalLifecycleEvent;
