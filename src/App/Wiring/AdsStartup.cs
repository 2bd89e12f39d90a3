/*
 * Forwards each start-up call unchanged to the one AdsManager it was given, so the loading code
 * depends only on the IStartupAds interface.
 */
using LastBasement.Game.Core.Sdk.Ads;
using LastBasement.Game.Shell.Startup;

namespace LastBasement.App.Wiring;

/// <summary>The loading scene's view of the ad service.</summary>
public sealed class AdsStartup(AdsManager ads) : IStartupAds
{
    public int OpenGameCount => ads.OpenGameCount;

    public void Init() => ads.Init();

    public void ShowAOA(Action? callback, bool irgoneCampingTime) => ads.ShowAOA(callback, irgoneCampingTime);
}
