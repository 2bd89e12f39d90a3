/*
 * Checks the rules of the single save records once they are loaded: dates, daily resets, survivor
 * unlocks, stage progress, tutorials and ads. The constructor performs a first launch, so each
 * test starts from the starting records at 10:00 on 10 March 2026 and works on the static Instance
 * objects that the load filled. Tests that need a later launch change a record or move the clock
 * and call LoadSaves again. A change made straight on a record must be saved before that, or the
 * load replaces it.
 */
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Tests.Core.Save;

public sealed class SaveRecordTests : IDisposable
{
    private readonly GameDataFixture _f = new GameDataFixture().WithCampaign();

    public SaveRecordTests() => _f.LoadSaves();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The quiet "never" forms are the all-lowest date, "0", empty and null. Text in another format
    /// or with month 13 also gives 1 January of year 1, but with a warning, so damage can be told
    /// from a date that was never set.
    /// </summary>
    [Theory]
    [InlineData("20260310101500", 2026, 3, 10, false)]
    [InlineData("00010101000000", 1, 1, 1, false)]
    [InlineData("0", 1, 1, 1, false)]
    [InlineData("", 1, 1, 1, false)]
    [InlineData(null, 1, 1, 1, false)]
    [InlineData("2026-03-10 10:15", 1, 1, 1, true)]
    [InlineData("20261310101500", 1, 1, 1, true)]
    public void Stored_dates_parse_exactly_and_the_never_values_count_as_never(string? text, int year, int month, int day, bool warns)
    {
        using var log = Log.Capture();
        Assert.Equal(new DateTime(year, month, day), SaveDate.Parse(text).Date);
        Assert.Equal(warns, log.Warnings.Any());
    }

    [Fact]
    public void Daily_support_resets_on_the_first_load_of_another_day()
    {
        UserDailySupport.Instance.ChangeNumberWatch(true);
        // The first launch left the login date empty, which counts as another day. This second
        // load therefore clears the view just counted and stamps today's date, so counting over
        // several loads works only from here on.
        _f.LoadSaves();
        Assert.Equal((0, "20260310100000"), (UserDailySupport.Instance.NumberWatch, UserDailySupport.Instance.dailySupportData.lastLogin));

        UserDailySupport.Instance.ChangeNumberWatch(false);
        UserDailySupport.Instance.ChangeNumberWatch(true);
        // Almost fourteen hours later but on the same date, so both views are kept.
        _f.Clock.Now = new DateTime(2026, 3, 10, 23, 59, 0);
        _f.LoadSaves();
        Assert.Equal(2, UserDailySupport.Instance.NumberWatch);

        // Only two minutes after the load before, yet the date has changed: the calendar day
        // decides, not the hours passed.
        _f.Clock.Now = new DateTime(2026, 3, 11, 0, 1, 0);
        _f.LoadSaves();
        Assert.Equal(0, UserDailySupport.Instance.NumberWatch);
        Assert.Contains("\"numberWatch\": 0", File.ReadAllText(_f.DataFile("/UserDailySupportData.json")));
    }

    [Fact]
    public void An_unreadable_day_date_counts_as_a_new_day_and_the_load_completes()
    {
        UserDailySupport.Instance.dailySupportData.lastLogin = "yesterday";
        UserDailySupport.Instance.dailySupportData.numberWatch = 3;
        UserNewCommander.Instance.commanderData.lastLogin = "garbage";
        // The bad dates have to reach the files, since the load below reads them from there.
        DataManager.Instance!.SaveAllUserData();
        using var log = Log.Capture();
        _f.LoadSaves();
        Assert.Equal(0, UserDailySupport.Instance.NumberWatch);
        Assert.True(UserNewCommander.Instance.IsNewDay());
        Assert.Contains("Unreadable save date \"yesterday\" counts as never", log.Warnings);
    }

    [Fact]
    public void The_new_commander_day_steps_once_per_calendar_day_and_writes_only_its_file()
    {
        using var log = Log.Capture();
        // The question has an effect: a true answer also stamps the day, raises loginDay from 0 to
        // 1 and saves, so asking again on the same day gives false.
        Assert.True(UserNewCommander.Instance.IsNewDay());
        Assert.False(UserNewCommander.Instance.IsNewDay());
        Assert.Equal(1, UserNewCommander.Instance.commanderData.loginDay);
        var saved = log.Infos.Where(i => i.StartsWith("Saving data to: ", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[] { "Saving data to: " + _f.DataFile("/UserNewCommanderData.json") }, saved);

        // Day 7 is still shown; the step on the following day goes past it and CanShow turns
        // false.
        UserNewCommander.Instance.commanderData.loginDay = 7;
        Assert.True(UserNewCommander.Instance.CanShow);
        _f.Clock.Advance(TimeSpan.FromDays(1));
        Assert.True(UserNewCommander.Instance.IsNewDay());
        Assert.False(UserNewCommander.Instance.CanShow);
    }

    [Fact]
    public void An_unlock_never_lowers_an_owned_survivor()
    {
        var survivors = UserSurvivor.Instance;
        Assert.Null(survivors.GetBySurvivorId(42));
        // The unlock marks the waiting record as owned and raises it to level 2. Repeated below on
        // level 9 and rank 3, it must leave both alone.
        survivors.UnlockSurvivor(5);
        Assert.Equal((true, 2), (survivors.GetBySurvivorId(5)!.owned, survivors.GetBySurvivorId(5)!.level));
        var owned = survivors.GetBySurvivorId(5)!;
        owned.level = 9;
        owned.rank = 3;
        survivors.UnlockSurvivor(5);
        Assert.Equal((9, 3), (owned.level, owned.rank));

        using var log = Log.Capture();
        // Survivor 42 has neither a record nor an unlock row. The missing row is logged, but an
        // owned record is still created.
        survivors.UnlockSurvivor(42);
        Assert.True(survivors.GetBySurvivorId(42)!.owned);
        Assert.Equal(new[] { "SurvivorUnlock data with SurvivorUnlockId 42 not found!" }, log.Errors);
    }

    [Fact]
    public void A_not_owned_survivor_is_flagged_new_again_on_load()
    {
        // Both flags are cleared and saved; the load sets only survivor 1 back to new, because
        // survivor 0 is owned.
        UserSurvivor.Instance.GetBySurvivorId(1)!.isNew = false;
        UserSurvivor.Instance.GetBySurvivorId(0)!.isNew = false;
        DataManager.Instance!.SaveAllUserData();
        _f.LoadSaves();
        Assert.True(UserSurvivor.Instance.GetBySurvivorId(1)!.isNew);
        Assert.False(UserSurvivor.Instance.GetBySurvivorId(0)!.isNew);
    }

    [Fact]
    public void Stage_progress_queries()
    {
        var quests = UserQuestStage.Instance;
        Assert.True(quests.IsUnlocked(0, 1, 1));
        Assert.False(quests.IsUnlocked(0, 2, 1));
        Assert.True(quests.IsCurrent(0, 1));
        Assert.False(quests.IsUnlocked(2, 1, 1));

        // Clearing stage 0 does not by itself give stage 1 a record, so the test adds it, after
        // which only its first step is open.
        quests.UpdateClearQuestStage(0, 1);
        quests.AddNewQuestStageStatus(1);
        Assert.True(quests.IsUnlocked(1, 1, 1));
        Assert.False(quests.IsUnlocked(1, 2, 1));
        Assert.Equal(1, quests.GetStageIndex(1, 1, 1));
        // Without a record for the stage the queries answer -1 or false and do not throw, as with
        // stage 7 below.
        Assert.Equal(-1, quests.GetStageIndex(2, 1, 1));
        Assert.True(quests.IsCurrent(1, 1));
        Assert.False(quests.IsCleared(7, 1));

        quests.UpdateClearQuestStage(1, 1);
        Assert.False(quests.IsCurrent(1, 1));
        Assert.True(quests.IsUnlocked(1, 2, 1));
        Assert.Equal((2, 1), (quests.GetClearedStage(1, 1), quests.GetStageStar(1)));

        var before = quests.questStageDataList.Count;
        using var log = Log.Capture();
        // Stage 9 has no table row, so the list stays as it was and an error is logged; unlocking
        // an unknown survivor, in contrast, does add a record.
        quests.AddNewQuestStageStatus(9);
        Assert.Equal(before, quests.questStageDataList.Count);
        Assert.Equal(new[] { "QuestStage data with StageId 9 and Difficulty 1 not found!" }, log.Errors);
    }

    [Fact]
    public void Finishing_a_tutorial_ends_the_tutorial_in_play_and_reports_it()
    {
        var analytics = new RecordingAnalytics();
        CoreHooks.Analytics = analytics;
        RuntimeData.Instance!.TutorialInPlay = 6;
        UserTutorial.Instance.FinishTutorialId((int)Enums.Tutorial.FirstVictory);
        Assert.False(UserTutorial.Instance.GetByTutorialId(6)!.isNew);
        Assert.Equal(-1, RuntimeData.Instance!.TutorialInPlay);

        RuntimeData.Instance!.TutorialInPlay = 3;
        // The finished id does not match tutorial 3, which is in play, but the one in play is
        // ended all the same and 99 is reported.
        UserTutorial.Instance.FinishTutorialId(99);
        Assert.Equal(-1, RuntimeData.Instance!.TutorialInPlay);
        Assert.Equal(new[] { "tutorial 6", "tutorial 99" }, analytics.Events);
    }

    [Fact]
    public void Watching_ads_counts_up_to_the_limit()
    {
        // One view uses up the ads of group 4, while ad 6 can still be watched after its first.
        UserAds.Instance.WatchAdsIdInGroup(4);
        Assert.All(UserAds.Instance.userAdsDataList.Where(a => a.groupId == 4), a => Assert.Equal((1, false), (a.watchTimes, a.canWatch)));
        UserAds.Instance.WatchAdsId(6);
        Assert.Equal((1, true), (UserAds.Instance.GetAdsById(6)!.watchTimes, UserAds.Instance.GetAdsById(6)!.canWatch));
    }
}
