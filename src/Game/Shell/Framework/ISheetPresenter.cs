using LastBasement.Engine.Navigation;

namespace LastBasement.Game.Shell.Framework;

/// <summary>A presenter that listens to a sheet's lifecycle.</summary>
public interface ISheetPresenter : IPresenter, ISheetLifecycleEvent;
