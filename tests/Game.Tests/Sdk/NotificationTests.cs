/*
 * Checks how push entries become scheduled notifications. DelayUntil turns a day offset and a time
 * of day into a delay from a given moment, and the handler uses the configuration to rebuild the
 * schedule about two seconds after start. The last test loads the real configuration and checks
 * its entries.
 */
using LastBasement.Game.Core.Sdk.Notifications;

namespace LastBasement.Game.Tests.Sdk;

public sealed class NotificationTests
{
    /// <summary>
    /// The expected minutes imply a start at 10:00. Day 1 at 12:00 is 24 h + 2 h = 26 h, while day
    /// 0 at 9:00 gives -60, so a passed time yields a negative delay rather than moving to the next
    /// day.
    /// </summary>
    [Theory]
    [InlineData(1, 12, 0, 26 * 60)]
    [InlineData(0, 12, 30, 2 * 60 + 30)]
    [InlineData(3, 19, 0, 3 * 24 * 60 + 9 * 60)]
    [InlineData(0, 9, 0, -60)]
    public void The_delay_runs_to_that_days_time_of_day(int day, int hour, int minutes, int expectedMinutes)
    {
        var push = new PushInfor { Day = day, Hour = hour, Minutes = minutes };
        Assert.Equal(TimeSpan.FromMinutes(expectedMinutes), HandleNotification.DelayUntil(push, SdkFixture.Start));
    }

    [Fact]
    public void Two_seconds_after_start_the_schedule_is_rebuilt_without_entries_whose_time_has_passed()
    {
        var config = new NotificationConfigSO
        {
            pushInfors =
            {
                new PushInfor { Day = 0, Hour = 9, Minutes = 0, Title = "passed" },
                new PushInfor { Day = 1, Hour = 12, Minutes = 0, Title = "tomorrow", Description = "come back" },
            },
            repeatPushInfors = { new PushInfor { Day = 0, Hour = 20, Minutes = 30, Title = "evening" } },
        };
        using var f = new SdkFixture(SdkFixture.NoRemoteValues, notifications: config);
        // This older entry must vanish in the rebuild. It is still the single one at 1.9 s and is
        // gone at 2.1 s, which brackets the two-second delay.
        f.Sdk.Notifications.ScheduleOnce("left from before", "", TimeSpan.FromHours(1));
        f.RunFor(1.9f);
        Assert.Single(f.Sdk.Notifications.Scheduled);
        f.RunFor(0.2f);

        var scheduled = f.Sdk.Notifications.Scheduled;
        Assert.Equal(new[] { "tomorrow", "evening" }, scheduled.Select(n => n.Title));
        Assert.Equal(SdkFixture.Start.Date.AddDays(1).AddHours(12), scheduled[0].FireTime);
        Assert.Equal("come back", scheduled[0].Body);
        Assert.Null(scheduled[0].RepeatInterval);
        // A repeating entry at 20:30 repeats every 20 h 30 min.
        Assert.Equal(SdkFixture.Start.Date.AddHours(20.5), scheduled[1].FireTime);
        Assert.Equal(new TimeSpan(20, 30, 0), scheduled[1].RepeatInterval);
    }

    [Fact]
    public void The_shipped_configuration_has_no_same_day_entries()
    {
        var config = NotificationConfigSO.Load();
        Assert.NotEmpty(config.pushInfors);
        Assert.All(config.pushInfors, p =>
        {
            // An entry for day 0 could already have passed when the game starts and would then be
            // dropped.
            Assert.True(p.Day >= 1);
            Assert.False(string.IsNullOrWhiteSpace(p.Title));
        });
    }
}
