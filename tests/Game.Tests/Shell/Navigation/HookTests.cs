/*
 * Checks the work tied to a page's entry: the wait before the home page enters and the level start
 * before the battle page enters. Each test opens a page through Service, moves time on with Settle
 * or Host.Step, and reads order and times back from Journal, where a screen's hook lines carry
 * their time after an "@".
 */
using LastBasement.Engine;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Navigation;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Tests.Shell.Navigation;

public sealed class HookTests : NavigationServiceTest
{
    private readonly List<object?> _startLevels = new();

    /// <summary>
    /// Observer.Instance outlives the test object, so a listener left behind, such as the one that
    /// throws, would still run in later tests.
    /// </summary>
    public override void Dispose()
    {
        Observer.Instance.RemoveAllObserver(ObserverKey.OnStartLevel);
        base.Dispose();
    }

    [Theory]
    [InlineData(1f, 1.0)]
    [InlineData(0.5f, 1.0)]
    public void The_home_page_entry_waits_a_second_of_scaled_time_before_its_presenter_hears_will_push_enter(float timeScale, double scaledSeconds)
    {
        Time.TimeScale = timeScale;

        Service.HomeLoadingPageShown();
        Settle();

        var load = Seconds("HomePage.Load");
        var enter = Seconds("HomePage.WillPushEnter");
        // The times are in scaled seconds, so the gap is 1.0 for both rows, although at scale 0.5
        // it takes two real seconds. The extra 0.05 leaves room for whole frames.
        Assert.InRange(enter - load, scaledSeconds, scaledSeconds + 0.05);
    }

    [Fact]
    public void The_home_page_does_not_enter_while_the_time_scale_is_zero()
    {
        Time.TimeScale = 0f;

        Service.HomeLoadingPageShown();
        // A fixed number of steps is used because the transition is expected to stay open here.
        Host.Step(300);

        Assert.DoesNotContain(Journal, line => line.StartsWith("HomePage.WillPushEnter", StringComparison.Ordinal));
        Assert.True(Pages.IsInTransition);

        Time.TimeScale = 1f;
        Settle();
        Assert.Contains(Journal, line => line.StartsWith("HomePage.WillPushEnter", StringComparison.Ordinal));
    }

    [Fact]
    public void The_battle_page_starts_the_level_once_per_push_before_its_presenter_hears_will_push_enter()
    {
        Observer.Instance.AddObserver(ObserverKey.OnStartLevel, _startLevels.Add);
        Observer.Instance.AddObserver(ObserverKey.OnStartLevel, _ => Journal.Add("OnStartLevel"));
        using var log = Log.Capture();

        Service.OpenBattlePage(3, 2);
        Settle();

        Assert.Equal(new object?[] { (3, 2) }, _startLevels);
        // The call takes a level index from zero while analytics counts from one, so
        // OpenBattlePage(3, 2) reports level 4.
        Assert.Contains("HandleAnalytics: level_start + 4", log.Infos);
        // Creation and load lines are dropped, which leaves the level start, its analytics line
        // and the page's entry as the first three.
        var order = Journal.Where(line => !line.EndsWith("created", StringComparison.Ordinal) && !line.Contains(".Load")).ToArray();
        Assert.Equal(new[] { "OnStartLevel", "level_start 4 2" }, order[..2]);
        Assert.StartsWith("BattlePage.WillPushEnter", order[2], StringComparison.Ordinal);
    }

    [Fact]
    public void A_failing_level_start_listener_ends_the_hook_but_the_battle_page_still_enters()
    {
        Observer.Instance.AddObserver(ObserverKey.OnStartLevel, _ => throw new InvalidOperationException("listener broke"));
        using var log = Log.Capture();

        Service.OpenBattlePage(0, 1);
        Settle();

        Assert.Contains(log.Errors, line => line.Contains("listener broke", StringComparison.Ordinal));
        // The missing analytics line shows that the exception cut the rest of the hook short.
        Assert.DoesNotContain("level_start 1 1", Journal);
        Assert.Equal(new[] { "BattlePage" }, Identifiers(Pages.Pages));
        Assert.False(ScreenNavigation.IsAnyInTransition);
        Assert.Contains(Journal, line => line.StartsWith("BattlePage.WillPushEnter", StringComparison.Ordinal));
    }

    private double Seconds(string hook)
    {
        var line = Journal.Single(l => l.StartsWith(hook + "@", StringComparison.Ordinal));
        return double.Parse(line[(line.IndexOf('@') + 1)..], System.Globalization.CultureInfo.InvariantCulture);
    }
}
