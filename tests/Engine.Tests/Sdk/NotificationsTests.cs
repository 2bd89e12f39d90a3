/*
 * Checks how NotificationsStandIn stores, delivers and restores its schedule. Scheduling turns a
 * delay into a fire time by the manual wall clock and writes it to notifications.json in the
 * temporary data folder. Tick takes no time argument here: a test first advances Clock, then calls
 * Tick to deliver what is due. Deliveries are collected in _delivered with the clock's time at
 * that moment, which can be later than the planned fire time.
 */
using LastBasement.Engine.Logging;
using LastBasement.Engine.Services.Sdk.Notifications;

namespace LastBasement.Engine.Tests.Sdk;

public sealed class NotificationsTests : SdkTestScope
{
    /// <summary>
    /// C# runs field initialisers before the base constructor, so this object exists before
    /// SdkTestScope sets the data folder and the clock. A constructor that read either would see
    /// the values from before this test.
    /// </summary>
    private readonly NotificationsStandIn _notifications = new();
    private readonly List<string> _delivered = new();

    public NotificationsTests() => _notifications.Delivered += n => _delivered.Add($"{n.Title} {WallClockText()}");

    [Fact]
    public void The_schedule_is_recorded_in_the_data_folder()
    {
        _notifications.Initialize(cancelAllScheduled: true);
        _notifications.ScheduleOnce("Survivors need you", "Come back", TimeSpan.FromHours(26));
        _notifications.ScheduleRepeating("Daily", "Supplies", TimeSpan.FromMinutes(90), new TimeSpan(20, 30, 0));

        // CRLF becomes LF so that the writer's line ends do not matter. The raw literal below
        // takes its line ends from this source file, which therefore needs LF too.
        var file = File.ReadAllText(DataFile("notifications.json")).Replace("\r\n", "\n", StringComparison.Ordinal);

        // From 10:00, 26 hours lead to 12:00 the next day and 90 minutes to 11:30. The repeat
        // interval of 20 h 30 min is stored as 73800 seconds.
        Assert.Equal("""
            [
              {
                "id": 1,
                "title": "Survivors need you",
                "body": "Come back",
                "fireTime": "2026-12-28T12:00:00",
                "repeatSeconds": null
              },
              {
                "id": 2,
                "title": "Daily",
                "body": "Supplies",
                "fireTime": "2026-12-27T11:30:00",
                "repeatSeconds": 73800
              }
            ]
            """, file);
    }

    [Fact]
    public void Due_notifications_are_delivered_from_tick_and_repeating_ones_come_back()
    {
        _notifications.Initialize(cancelAllScheduled: true);
        _notifications.ScheduleOnce("Once", "", TimeSpan.FromMinutes(10));
        _notifications.ScheduleRepeating("Again", "", TimeSpan.FromMinutes(5), TimeSpan.FromHours(1));

        // The clock stops at 10:04, 10:05, 10:10, 11:10 and 14:10. Nothing is due at the first
        // stop. The last one is past the repeats of 12:05, 13:05 and 14:05, which leaves 15:05 as
        // the next.
        foreach (var minutes in new[] { 4, 1, 5, 60, 180 })
        {
            Clock.Advance(TimeSpan.FromMinutes(minutes));
            _notifications.Tick();
        }

        // Several missed repeats come as one, and the next one keeps to the interval.
        Assert.Equal(new[] { "Again 10:05", "Once 10:10", "Again 11:10", "Again 14:10" }, _delivered);
        var left = Assert.Single(_notifications.Scheduled);
        Assert.Equal(Start.AddHours(5).AddMinutes(5), left.FireTime);
    }

    [Fact]
    public void A_time_already_passed_is_delivered_on_the_next_tick_with_a_warning()
    {
        using var log = Log.Capture();
        // The fire time would be 08:00, but scheduling itself delivers nothing. The next tick
        // does, and the recorded time is the clock's 10:00.
        _notifications.ScheduleOnce("Late", "", TimeSpan.FromHours(-2));
        Assert.Empty(_delivered);

        _notifications.Tick();

        Assert.Equal(new[] { "Late 10:00" }, _delivered);
        Assert.Contains(log.Warnings, w => w.Contains("in the past", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 2)]
    public void Initialising_cancels_or_keeps_the_earlier_runs_schedule(bool cancelAll, int kept)
    {
        _notifications.ScheduleOnce("A", "", TimeSpan.FromHours(1));
        _notifications.ScheduleRepeating("B", "", TimeSpan.FromHours(1), TimeSpan.FromDays(1));

        // A second object on the same data folder acts as the next run of the game, reading the
        // file that the first one wrote.
        var nextRun = new NotificationsStandIn();
        nextRun.Initialize(cancelAll);
        var id = nextRun.ScheduleOnce("C", "", TimeSpan.FromHours(1));

        Assert.Equal(kept + 1, nextRun.Scheduled.Count);
        // Ids carry on from the schedule that was kept: 3 after two kept entries, and 1 again
        // after cancelling.
        Assert.Equal(kept + 1, id);
        Assert.Equal(cancelAll ? null : TimeSpan.FromDays(1), nextRun.Scheduled.FirstOrDefault(n => n.Title == "B")?.RepeatInterval);
    }

    [Fact]
    public void A_damaged_schedule_file_is_logged_and_read_as_empty()
    {
        // This is well-formed JSON with a fire time that cannot be read, so the damage lies in the
        // value and not in the syntax.
        File.WriteAllText(DataFile("notifications.json"), "[{\"id\":1,\"fireTime\":\"yesterday\"}]");
        using var log = Log.Capture();

        _notifications.Initialize(cancelAllScheduled: false);

        Assert.Empty(_notifications.Scheduled);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void Permission_is_granted_on_request_and_a_repeat_needs_a_positive_interval()
    {
        Assert.Equal(NotificationPermission.NotRequested, _notifications.PermissionStatus);
        Assert.Equal(NotificationPermission.Allowed, _notifications.RequestPermission());
        Assert.Equal(NotificationPermission.Allowed, _notifications.PermissionStatus);
        Assert.Throws<ArgumentOutOfRangeException>(() => _notifications.ScheduleRepeating("x", "", TimeSpan.Zero, TimeSpan.Zero));
    }

    private string WallClockText() => Clock.Now.ToString("HH:mm", System.Globalization.CultureInfo.InvariantCulture);
}
