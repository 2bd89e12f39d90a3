using LastBasement.Engine;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Platform;
using LastBasement.Engine.Services.Sdk.Notifications;

namespace LastBasement.Game.Core.Sdk.Notifications;

/// <summary>Rebuilds the whole local-notification schedule from its configuration, two seconds after start.</summary>
public sealed class HandleNotification : Behaviour
{
    public const float InitializeDelaySeconds = 2f;

    public NotificationConfigSO dataSO = new();

    private static NotificationsStandIn Sdk => SdkRuntime.Current.Notifications;

    public void Initialize()
    {
        Sdk.Initialize(cancelAllScheduled: true);
        SendNotification();
        SendRepeatNotification();
    }

    /// <summary>The one-off entries; one whose time has already passed is skipped rather than fired at once.</summary>
    public void SendNotification()
    {
        foreach (var push in dataSO.pushInfors)
        {
            var delay = DelayUntil(push, WallClock.Now);
            if (delay <= TimeSpan.Zero)
            {
                Log.Info("Notification \"{0}\" skipped: its time has passed", push.Title);
                continue;
            }
            Sdk.ScheduleOnce(push.Title, push.Description, delay);
        }
    }

    /// <summary>The repeating entries: each repeats every Hour hours and Minutes minutes.</summary>
    public void SendRepeatNotification()
    {
        foreach (var push in dataSO.repeatPushInfors)
        {
            var interval = RepeatInterval(push);
            if (interval <= TimeSpan.Zero)
            {
                Log.Warning("Repeating notification \"{0}\" skipped: it has no repeat interval", push.Title);
                continue;
            }
            Sdk.ScheduleRepeating(push.Title, push.Description, DelayUntil(push, WallClock.Now), interval);
        }
    }

    public void RequestPermision(Action onComplete)
    {
        if (Sdk.RequestPermission() == NotificationPermission.Allowed)
        {
            onComplete();
        }
    }

    public bool IsPermissionGranted() => Sdk.PermissionStatus == NotificationPermission.Allowed;

    /// <summary>From <paramref name="now"/> to the entry's day (today + Day) at Hour:Minutes:00; negative once passed.</summary>
    public static TimeSpan DelayUntil(PushInfor push, DateTime now) =>
        now.Date.AddDays(push.Day).AddHours(push.Hour).AddMinutes(push.Minutes) - now;

    public static TimeSpan RepeatInterval(PushInfor push) => new(push.Hour, push.Minutes, 0);

    protected override void Start() => Invoke(nameof(Initialize), InitializeDelaySeconds);
}
