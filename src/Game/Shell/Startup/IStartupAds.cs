namespace LastBasement.Game.Shell.Startup;

/// <summary>The ad service as the loading scene uses it (AdsManager): set-up, the launch count and the app-open ad.</summary>
public interface IStartupAds
{
    /// <summary>Launches before this one; 0 on the first launch.</summary>
    int OpenGameCount { get; }

    void Init();

    void ShowAOA(Action? callback, bool irgoneCampingTime);
}
