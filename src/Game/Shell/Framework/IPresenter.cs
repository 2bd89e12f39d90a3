namespace LastBasement.Game.Shell.Framework;

/// <summary>The controller of one screen: initialised once by the navigation service, disposed with the screen's object.</summary>
public interface IPresenter : IDisposable
{
    bool IsDisposed { get; }

    bool IsInitialized { get; }

    void Initialize();
}
