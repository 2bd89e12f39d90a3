using LastBasement.Engine.Logging;
using LastBasement.Engine.Platform;

namespace LastBasement.Engine.Services.Sdk.Notifications;

/// <summary>
/// Local notifications on the desktop: the schedule is logged and kept in "notifications.json";
/// while the game runs, <see cref="Tick"/> raises <see cref="Delivered"/> for each one that is due,
/// so the UI can show it as an in-game banner.
/// </summary>
public sealed class NotificationsStandIn
{
    private readonly List<ScheduledNotification> _schedule = new();
    private int _nextId = 1;

    public NotificationPermission PermissionStatus { get; private set; } = NotificationPermission.NotRequested;

    public IReadOnlyList<ScheduledNotification> Scheduled => _schedule;

    /// <summary>Raised from Tick when a notification's fire time has come.</summary>
    public event Action<ScheduledNotification>? Delivered;

    /// <summary>Cancels the earlier schedule, or takes it over from the file of the earlier run.</summary>
    public void Initialize(bool cancelAllScheduled)
    {
        // The file mirrors every change, so it holds this run's schedule or, at start-up, the last run's.
        var kept = cancelAllScheduled ? new List<ScheduledNotification>() : NotificationScheduleFile.Read();
        _schedule.Clear();
        _schedule.AddRange(kept);
        _nextId = _schedule.Count == 0 ? 1 : _schedule.Max(n => n.Id) + 1;
        Log.Info("Notifications stand-in: initialised, {0} scheduled", _schedule.Count);
        NotificationScheduleFile.Write(_schedule);
    }

    /// <summary>The desktop always allows.</summary>
    public NotificationPermission RequestPermission()
    {
        PermissionStatus = NotificationPermission.Allowed;
        return PermissionStatus;
    }

    /// <summary>A delay that has already passed delivers on the next Tick, as a device would at once.</summary>
    public int ScheduleOnce(string title, string body, TimeSpan delay)
    {
        if (delay < TimeSpan.Zero)
        {
            Log.Warning("Notifications stand-in: \"{0}\" scheduled {1} in the past", title, -delay);
        }
        return Add(title, body, delay, null);
    }

    public int ScheduleRepeating(string title, string body, TimeSpan firstDelay, TimeSpan interval)
    {
        if (interval <= TimeSpan.Zero)
        {
            throw new ArgumentOutOfRangeException(nameof(interval), interval, "A repeat interval must be positive.");
        }
        return Add(title, body, firstDelay, interval);
    }

    /// <summary>Reads the wall clock; the frame delta plays no part.</summary>
    public void Tick()
    {
        var now = WallClock.Now;
        if (AnyDue(now))
        {
            Deliver(now);
        }
    }

    // Apart from Tick, so that the closure below is not allocated on frames with nothing due.
    private void Deliver(DateTime now)
    {
        var due = _schedule.Where(n => n.FireTime <= now).OrderBy(n => n.FireTime).ThenBy(n => n.Id).ToList();
        foreach (var notification in due)
        {
            var index = _schedule.IndexOf(notification);
            if (notification.RepeatInterval is { } interval)
            {
                // Repeats missed while the game was closed come as one; the next keeps to the interval.
                var missed = (now - notification.FireTime).Ticks / interval.Ticks + 1;
                _schedule[index] = notification with { FireTime = notification.FireTime + TimeSpan.FromTicks(interval.Ticks * missed) };
            }
            else
            {
                _schedule.RemoveAt(index);
            }
        }
        NotificationScheduleFile.Write(_schedule);
        foreach (var notification in due)
        {
            Log.Info("Notifications stand-in: delivered \"{0}\"", notification.Title);
            Delivered?.Invoke(notification);
        }
    }

    // Checked without allocating: most frames have nothing due.
    private bool AnyDue(DateTime now)
    {
        foreach (var notification in _schedule)
        {
            if (notification.FireTime <= now)
            {
                return true;
            }
        }
        return false;
    }

    private int Add(string title, string body, TimeSpan delay, TimeSpan? interval)
    {
        var notification = new ScheduledNotification(_nextId++, title, body, WallClock.Now + delay, interval);
        _schedule.Add(notification);
        Log.Info("Notifications stand-in: \"{0}\" at {1:yyyy-MM-dd HH:mm:ss}{2}", title, notification.FireTime,
            interval is { } every ? $", every {every}" : "");
        NotificationScheduleFile.Write(_schedule);
        return notification.Id;
    }
}
