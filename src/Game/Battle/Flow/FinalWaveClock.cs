/*
 * Turns each TimeToFinalWaveCount message into label text and blanks the label on level start,
 * quit and restart. The subscriptions last from Start to OnDestroy.
 */
using System.Globalization;
using LastBasement.Engine;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Flow;

/// <summary>The final-wave countdown label: minutes and two-digit seconds; cleared when a level starts or ends.</summary>
public sealed class FinalWaveClock : Behaviour
{
    private readonly BusSubscriptions _bus = new();

    public string Text { get; private set; } = "";

    protected override void Start()
    {
        _bus.Add<int>(ObserverKey.TimeToFinalWaveCount, seconds =>
        {
            var time = TimeSpan.FromSeconds(seconds);
            // 65 seconds shows as 1:05. Minutes is the part within the hour, so whole hours do not
            // appear.
            Text = string.Format(CultureInfo.InvariantCulture, "{0}:{1:D2}", time.Minutes, time.Seconds);
        });
        _bus.Add(ObserverKey.OnStartLevel, () => Text = "");
        _bus.Add(ObserverKey.OnQuitLevel, () => Text = "");
        _bus.Add(ObserverKey.OnRestartLevel, () => Text = "");
    }

    protected override void OnDestroy() => _bus.RemoveAll();
}
