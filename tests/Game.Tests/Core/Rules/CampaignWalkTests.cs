/*
 * Plays one save from its first load to a relaunch the next day. Later steps build on the
 * balances, levels and slots left by earlier ones, so their order matters. The rule utilities
 * change the shared user-data singletons, and the test reads its results back from them.
 * SaveAllUserData writes that state out, and LoadSaves reads it again for the relaunch. Dates move
 * through the fixture's manual clock, which starts at 10:00.
 */
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Tests.Core.Rules;

/// <summary>A player's first days on the fixture campaign, through the rules the screens call, then a relaunch.</summary>
public sealed class CampaignWalkTests : IDisposable
{
    private readonly GameDataFixture _f = new GameDataFixture().WithCampaign();

    public void Dispose() => _f.Dispose();

    private static int Gold => UserStatus.Instance.GetGold();

    private static int Experience => UserStatus.Instance.GetExperience();

    private static int Crystal => UserStatus.Instance.GetCrystal();

    [Fact]
    public void From_a_fresh_save_through_the_campaign_and_back()
    {
        _f.LoadSaves();
        Assert.True(UserStatus.Instance.statusData.isNew);
        // Cleared and saved here because the relaunch at the end expects the flag to come back
        // false.
        UserStatus.Instance.statusData.isNew = false;
        DataManager.Instance!.SaveAllUserData();
        DataManager.Instance!.SaveAllLocalData();

        // Normal, stage by stage; stage 0 is replayed once and pays its first-clear crystals only the first time.
        Assert.False(UserQuestStage.Instance.IsUnlocked(1, 1, 1));
        // One clear pays 100 gold and 50 experience, so two make 200 and 100, while the crystals
        // stay at 10.
        UserUtility.CompleteQuestStage(0, 1);
        UserUtility.CompleteQuestStage(0, 1);
        Assert.Equal((200, 10, 100), (Gold, Crystal, Experience));
        Assert.True(UserQuestStage.Instance.IsUnlocked(1, 1, 1));
        Assert.False(UserQuestStage.Instance.IsUnlocked(0, 2, 1));

        // Clearing stage 1 hands over survivor 1 at level 3 and also seats it in slot 1.
        UserUtility.CompleteQuestStage(1, 1);
        Assert.Equal((true, 3), (UserSurvivor.Instance.GetBySurvivorId(1)!.owned, UserSurvivor.Instance.GetBySurvivorId(1)!.level));
        Assert.Equal(1, FormationUtility.GetPositionInFormation(1));
        Assert.False(UserQuestStage.Instance.IsUnlocked(0, 2, 1));

        // Four clears of three different stages now add up to 4 x 100 gold, 4 x 50 experience and
        // 3 x 10 crystals.
        UserUtility.CompleteQuestStage(2, 1);
        Assert.Equal((2, 400, 30, 200), (UserStatus.Instance.statusData.currentQuestStageId, Gold, Crystal, Experience));
        Assert.True(UserQuestStage.Instance.IsUnlocked(0, 2, 1));
        Assert.True(UserQuestStage.Instance.IsCurrent(0, 2));
        Assert.False(UserQuestStage.Instance.IsUnlocked(0, 3, 1));

        // This stage pays 200 gold instead of 100, plus its own 10 first-clear crystals.
        UserUtility.CompleteQuestStage(0, 2);
        Assert.Equal((600, 40), (Gold, Crystal));
        Assert.True(UserQuestStage.Instance.IsUnlocked(1, 2, 1));

        // Survivor 0 levels up to its rank cap and ranks up; each step costs exactly its row.
        var shaun = UserSurvivor.Instance.GetBySurvivorId(0)!;
        var spentGold = 0;
        var spentExperience = 0;
        // A refused level-up leaves the level where it was, and the loop below would then never
        // end; the large grant keeps it supplied.
        UserUtility.AddGold(10000, false);
        UserUtility.AddExperience(10000, false);
        var goldBefore = Gold;
        var experienceBefore = Experience;
        while (shaun.level < FixtureCampaign.RankLimits[0])
        {
            // Added up before the call because DoLevelUp raises shaun.level and the price belongs
            // to the level being left. Going from level 1 to a limit of 10 costs 450 gold and 225
            // experience.
            spentGold += 10 * shaun.level;
            spentExperience += 5 * shaun.level;
            SurvivorUtility.DoLevelUp(0);
        }
        Assert.Equal((goldBefore - spentGold, experienceBefore - spentExperience), (Gold, Experience));
        UserUtility.AddItem(100, 2, false);
        UserUtility.AddItem(101, 1, false);
        SurvivorUtility.DoRankUp(0);
        Assert.Equal((2, 1, 0, 0), (shaun.rank, shaun.level, UserItem.Instance.GetByItemId(100)!.amount, UserItem.Instance.GetByItemId(101)!.amount));
        // The 10 levels of rank 1 plus level 1 of rank 2 make 11, and the stat table must have a
        // row for that overall level.
        Assert.Equal(11, SurvivorUtility.GetActualLevel(0));
        Assert.NotNull(SurvivorStatMaster.Instance.GetBySurvivorId(0, SurvivorUtility.GetActualLevel(0)));
        // Rank 1 is left by ranking up, not by a tenth paid level-up, so level 1 of rank 2 is
        // charged by cost row 10, which is 100 gold.
        goldBefore = Gold;
        SurvivorUtility.DoLevelUp(0);
        Assert.Equal((2, goldBefore - 100), (shaun.level, Gold));

        // Loadouts: owned through the formation pages, levelled and ascended.
        FormationUtility.AddLoadoutToFormation(1, 0, true);
        FormationUtility.AddLoadoutToFormation(2, 0, false);
        // Swaps the empty main place of pair 1 with the sub place of pair 0, which turns loadout 2
        // into a main.
        FormationUtility.SwapLoadoutInFormation(1, true, 0, false);
        Assert.Equal(((0, true), (1, true)), (FormationUtility.IsLoadoutInFormation(1), FormationUtility.IsLoadoutInFormation(2)));
        goldBefore = Gold;
        // Nine level-ups at a flat 20 gold lead from level 1 to 10; the ascension adds 100, for
        // 280 in all.
        for (var i = 0; i < 9; i++)
        {
            LoadoutUtility.DoLevelUp(1);
        }
        LoadoutUtility.DoAscend(1);
        Assert.Equal((10, 2, goldBefore - 9 * 20 - 100), (UserLoadout.Instance.GetByLoadoutId(1)!.level, UserLoadout.Instance.GetByLoadoutId(1)!.ascend, Gold));
        DataManager.Instance!.SaveAllUserData();

        // The shop grants within its limits; the survivor product unlocks survivor 5 into the last free slot.
        Assert.True(UserUtility.AddItemFromProductId(5));
        Assert.False(UserUtility.CanStillBeGranted(5));
        Assert.False(UserUtility.AddItemFromProductId(5));
        // The grant does not seat the survivor: slot 2 stays the first empty one until
        // AddToFormation fills it.
        Assert.Equal(2, FormationUtility.GetFirstEmptyPosition());
        UserFormation.Instance.AddToFormation(5);
        Assert.Equal(2, FormationUtility.GetPositionInFormation(5));
        var crystalsBefore = Crystal;
        Assert.True(UserUtility.BuyItemFromProductId(1));
        Assert.Equal(crystalsBefore - 10, Crystal);

        // A monthly subscription, then one collection per day on the home page.
        UserUtility.SubscribeTo(1, false);
        UserUtility.AddItemFromSubscription(1, true, false);
        crystalsBefore = Crystal;
        for (var day = 1; day <= 3; day++)
        {
            // The first half day ends at 22:00 on the same date and the second at 10:00 on the
            // next; only then is a collection due.
            _f.Clock.Advance(TimeSpan.FromHours(12));
            Assert.False(UserUtility.SubscriptionReadyToGet(1));
            _f.Clock.Advance(TimeSpan.FromHours(12));
            Assert.True(UserUtility.SubscriptionReadyToGet(1));
            UserUtility.AddItemFromSubscription(1, false, false);
        }
        Assert.Equal((crystalsBefore + 30, 26), (Crystal, UserSubscription.Instance.GetBySubscriptionId(1)!.dayRemain));

        // Daily support and the new-commander gift step with the calendar.
        UserDailySupport.Instance.ChangeNumberWatch(true);
        UserDailySupport.Instance.ChangeNumberWatch(true);
        // The second call on the same date answers false, so asking also marks the day as seen.
        Assert.True(UserNewCommander.Instance.IsNewDay());
        Assert.False(UserNewCommander.Instance.IsNewDay());
        foreach (var reward in NewCommanderMaster.Instance.GetRewardsByDay(UserNewCommander.Instance.commanderData.loginDay))
        {
            UserUtility.AddItem(reward.itemId, reward.rewardAmount, false);
        }
        DataManager.Instance!.SaveAllUserData();
        var gold = Gold;
        var crystal = Crystal;

        // The next launch, the next day: progress survives and the daily counter resets.
        _f.Clock.Advance(TimeSpan.FromDays(1));
        // Acts as the restart by filling the user data from the files again, so the save above has
        // to come first.
        _f.LoadSaves();
        Assert.Equal((gold, crystal, 0), (Gold, Crystal, UserDailySupport.Instance.NumberWatch));
        Assert.Equal((2, 2, 1), (UserSurvivor.Instance.GetBySurvivorId(0)!.rank, UserSurvivor.Instance.GetBySurvivorId(0)!.level, UserNewCommander.Instance.commanderData.loginDay));
        Assert.Equal(new[] { 0, 1, 5, -1, -1 }, Enumerable.Range(0, 5).Select(FormationUtility.GetSurvivorIdAt));
        Assert.Equal(2, UserStatus.Instance.statusData.currentQuestStageId);
        Assert.False(UserStatus.Instance.statusData.isNew);
        Assert.Equal(0, UserShop.Instance.GetByProductId(5)!.remain);
        Assert.True(UserNewCommander.Instance.IsNewDay());
        Assert.Equal(Constant.DefaultSurvivorId, UserFormation.Instance.formationData.position1);
    }
}
