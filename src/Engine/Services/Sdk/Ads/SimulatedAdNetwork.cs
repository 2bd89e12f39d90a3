using LastBasement.Engine.Logging;

namespace LastBasement.Engine.Services.Sdk.Ads;

/// <summary>Answers ad loads after the delay of the current <see cref="AdsMode"/>, from Tick.</summary>
internal sealed class SimulatedAdNetwork
{
    public const string NetworkName = "StandInNetwork";

    public SimulatedAdNetwork(AdsMode mode) => Mode = mode;

    /// <summary>Read when a load starts; a load already running keeps the outcome it started with.</summary>
    public AdsMode Mode { get; set; }

    public StandInTimers Timers { get; } = new();

    public void Load(string what, Action loaded, Action<bool> failed)
    {
        var mode = Mode;
        switch (mode)
        {
            case AdsMode.Ready:
            case AdsMode.Slow:
                Timers.Schedule(mode == AdsMode.Ready ? 0.5 : 5.0, () =>
                {
                    Log.Info("Ads stand-in: {0} loaded", what);
                    loaded();
                });
                break;
            default:
                Timers.Schedule(1.0, () =>
                {
                    var noFill = mode == AdsMode.None;
                    Log.Info("Ads stand-in: {0} failed to load ({1})", what, noFill ? "no fill" : "error");
                    failed(noFill);
                });
                break;
        }
    }
}
