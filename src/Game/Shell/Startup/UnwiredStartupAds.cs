using LastBasement.Engine.Logging;

namespace LastBasement.Game.Shell.Startup;

/// <summary>What the loading scene calls until the ad service is registered: a warning, and every launch counts as the first.</summary>
internal sealed class UnwiredStartupAds : IStartupAds
{
    public static UnwiredStartupAds Instance { get; } = new();

    public int OpenGameCount => 0;

    public void Init() => Log.Warning("the ad service is not registered: Init skipped");

    public void ShowAOA(Action? callback, bool irgoneCampingTime) => Log.Warning("the ad service is not registered: ShowAOA skipped");
}
