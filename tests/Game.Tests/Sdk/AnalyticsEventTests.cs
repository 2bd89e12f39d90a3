/*
 * Pins the exact text of the events sent by the analytics and attribution wrappers. Two tables
 * pair a call on a wrapper with the events it should produce, written as name(key=value,...), and
 * two theories run each row against a fresh SdkFixture. The recorded list is compared as a whole,
 * so a missing, extra or reordered event fails the row. A last test goes through the hook that the
 * core code uses and checks which service each call reaches.
 */
using LastBasement.Game.Core.Sdk.Analytics;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Tests.Sdk;

public sealed class AnalyticsEventTests
{
    /// <summary>
    /// Rows may expect no event, one or several. LogBuyUnit sends a bare event and then one with
    /// the id. An empty parameter dictionary sends nothing, and a pair with an empty key is dropped
    /// while k=v stays. LogBuyResources reports resource 0 as gold and 3 as exp, once per resource:
    /// the calls 0, 0, 3, 3 give two events. Resource 1 gives none.
    /// </summary>
    public static TheoryData<Action<HandleAnalytics>, string[]> AnalyticsCalls => new()
    {
        { a => a.LogEventStart(3, 1), new[] { "level_start(level=3,mode=1)" } },
        { a => a.LogEventComplete(3, 95, 2), new[] { "level_complete(level=3,timeplayed=95,mode=2)" } },
        { a => a.LogEventFail(4, 2, 1), new[] { "level_fail(level=4,failcount=2,mode=1)" } },
        { a => a.LogWinStreak(7), new[] { "longest_win_streak(wincount=7)" } },
        { a => a.LogTutorialComplete(2), new[] { "tutorial_complete(step=2)" } },
        { a => a.LogBuyUnit(12), new[] { "buy_unit_on_shop()", "buy_unit_on_shop(unit_id=12)" } },
        { a => a.LogSupportWatched(3), new[] { "daily_support_watch()", "daily_support_watch(step=3)" } },
        { a => a.MusicOffIngame(true), new[] { "ingame_music_off()" } },
        { a => a.MusicOffIngame(false), new[] { "main_scene_music_off()" } },
        { a => a.LogEventRetry(5, 1), new[] { "retry_tap(level=5,mode=1)" } },
        { a => a.LogEventNextStage(6, 2), new[] { "next_stage_tap(level=6,mode=2)" } },
        { a => a.LogUnitSpawned(101), new[] { "unit_spawned(unit_id=101)" } },
        { a => a.LogEventWithString("map_select_tap"), new[] { "map_select_tap()" } },
        { a => a.LogEventWithParameter("x", new Dictionary<string, string>()), Array.Empty<string>() },
        { a => a.LogEventWithParams("ads_reward_offer", "placement", "shop"), new[] { "ads_reward_offer(placement=shop)" } },
        { a => a.LogEventWithParameter("x", new Dictionary<string, string> { [""] = "", ["k"] = "v" }), new[] { "x(k=v)" } },
        { a => a.LogBuyResources(0), new[] { "buy_gold_on_shop()" } },
        { a => { a.LogBuyResources(0); a.LogBuyResources(0); a.LogBuyResources(3); a.LogBuyResources(3); }, new[] { "buy_gold_on_shop()", "buy_exp_on_shop()" } },
        { a => a.LogBuyResources(1), Array.Empty<string>() },
    };

    /// <summary>
    /// Here each call sends exactly one event. Keys are matched with their case, as in unit_Id
    /// against the analytics table's unit_id. The empty third argument of LogEventTutorial leaves
    /// no trace in the event, and the LogEventLevelAchieved overload that starts with a string uses
    /// a different event name.
    /// </summary>
    public static TheoryData<Action<HandleAttribution>, string> AttributionCalls => new()
    {
        { a => a.LogEventLevelAchieved(3, 95), "af_level_achieved(af_level=3,af_score=95)" },
        { a => a.LogUnitSpawned(101), "unit_spawned(unit_Id=101)" },
        { a => a.LogEventRetry(5), "retry_tap(level=5)" },
        { a => a.LogEventNextStage(6), "next_stage_tap(level=6)" },
        { a => a.MusicOffIngame(true), "ingame_music_off()" },
        { a => a.MusicOffIngame(false), "main_scene_music_off()" },
        { a => a.LogEventWithName("rank_up_tap"), "rank_up_tap()" },
        { a => a.LogEventTutorial("1", "4", ""), "af_tutorial_completion(af_success=1,af_tutorial_id=4)" },
        { a => a.LogEventLevelAchieved("pvp", 2, 30), "af_level_achieved_mini(af_level=2,af_score=30,af_game_type=pvp)" },
    };

    [Theory]
    [MemberData(nameof(AnalyticsCalls))]
    public void Analytics_events_carry_their_names_and_parameters_as_text(Action<HandleAnalytics> call, string[] expected)
    {
        // A new fixture per row keeps the once-per-resource memory of LogBuyResources from
        // carrying over, so the row with a single call for 0 still expects its event.
        using var f = new SdkFixture(SdkFixture.NoRemoteValues);
        call(HandleAnalytics.Instance!);
        // Nothing is skipped before comparing, so building the fixture must not record an
        // analytics event of its own.
        Assert.Equal(expected, f.AnalyticsEvents);
    }

    [Theory]
    [MemberData(nameof(AttributionCalls))]
    public void Attribution_events_carry_their_names_and_values(Action<HandleAttribution> call, string expected)
    {
        using var f = new SdkFixture(SdkFixture.NoRemoteValues);
        call(HandleAttribution.Instance!);
        Assert.Equal(new[] { expected }, f.AttributionEvents);
    }

    [Fact]
    public void The_core_reports_through_the_analytics_wrapper_to_both_services()
    {
        using var f = new SdkFixture(SdkFixture.NoRemoteValues);
        var core = CoreHooks.Analytics;
        // The core holds the wrapper through a hook; being the same object means that its calls
        // and direct calls share one state.
        Assert.Same(HandleAnalytics.Instance, core);

        core!.LogEventToBoth("level_up_tap");
        core.LogTutorialComplete(4);

        // LogEventToBoth arrives at both services, while LogTutorialComplete shows up in analytics
        // alone, so the attribution list below has one entry.
        Assert.Equal(new[] { "level_up_tap()", "tutorial_complete(step=4)" }, f.AnalyticsEvents);
        Assert.Equal(new[] { "level_up_tap()" }, f.AttributionEvents);
    }
}
