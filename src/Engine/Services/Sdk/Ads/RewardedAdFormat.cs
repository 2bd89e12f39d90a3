using LastBasement.Engine.Logging;

namespace LastBasement.Engine.Services.Sdk.Ads;

/// <summary>Rewarded ads: a full watch raises <see cref="RewardReceived"/> from Tick, before the ad is closed.</summary>
public sealed class RewardedAdFormat : FullScreenAdFormat
{
    internal RewardedAdFormat(SimulatedAdNetwork network, FullScreenAdPresenter presenter, double revenue, float countdownSeconds)
        : base(FullScreenAdKind.Rewarded, network, presenter, revenue, countdownSeconds)
    {
    }

    public event Action<AdInfo>? RewardReceived;

    protected override void OnWatchedToEnd(AdInfo info)
    {
        Log.Info("Ads stand-in: reward granted for {0}", info.AdUnitId);
        RewardReceived?.Invoke(info);
    }
}
