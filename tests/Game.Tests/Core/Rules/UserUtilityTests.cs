/*
 * Exercises the static UserUtility rules for items, currency, stage rewards, shop products and
 * subscriptions against a fixture campaign. The constructor loads the saves into the shared
 * singletons (UserItem, UserSurvivor, UserShop and others); each test then calls a rule and reads
 * those singletons back. Captured log lines show whether a rule also wrote the saves. Since the
 * state is static, the fixture is set up for each test and disposed after it, and expected amounts
 * build on what earlier calls in the same test left behind.
 */
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Tests.Core.Rules;

public sealed class UserUtilityTests : IDisposable
{
    private readonly GameDataFixture _f = new GameDataFixture().WithCampaign();

    /// <summary>
    /// xUnit builds a new instance for each test, so the saves are loaded again before every one of
    /// them.
    /// </summary>
    public UserUtilityTests() => _f.LoadSaves();

    public void Dispose() => _f.Dispose();

    private sealed class Gathered : IRoundRewardSource
    {
        /// <summary>
        /// The keys act as item ids, whatever the property's name suggests: an entry [3] = 7 ends
        /// up as 7 more of item 3.
        /// </summary>
        public IReadOnlyDictionary<int, int> rewardOnRound { get; init; } = new Dictionary<int, int>();
    }

    /// <summary>
    /// Fails with a null reference if the item has no record, so it suits only ids that the loaded
    /// saves hold.
    /// </summary>
    private static int Amount(int itemId) => UserItem.Instance.GetByItemId(itemId)!.amount;

    /// <summary>
    /// Counts written files, not save requests: one full save logs 14 such lines, so 14 means saved
    /// once and 0 means not saved.
    /// </summary>
    private static int Saves(LogCapture log) => log.Infos.Count(i => i.StartsWith("Saving data to: ", StringComparison.Ordinal));

    [Fact]
    public void A_refused_consume_changes_nothing_but_still_saves()
    {
        UserItem.Instance.GetByItemId(100)!.amount = 7;
        using var log = Log.Capture();
        Assert.False(UserUtility.ConsumeItem(100, 10, true));
        Assert.Equal(7, Amount(100));
        // The refusal leaves the 7 in place, yet the save flag is still honoured, so callers can't
        // take a save as proof that the item was consumed.
        Assert.Equal(14, Saves(log));
        // Consuming exactly what is held is allowed and leaves 0.
        Assert.True(UserUtility.ConsumeItem(100, 7, false));
        Assert.Equal(0, Amount(100));
    }

    [Fact]
    public void Currency_operations_apply_no_check()
    {
        UserUtility.AddGold(40, false);
        using var log = Log.Capture();
        // Unlike ConsumeItem, the currency calls let a balance go below zero: 40 - 100 leaves -60
        // gold, and 0 - 2 leaves -2 crystals.
        UserUtility.ConsumeGold(100, false);
        UserUtility.AddExperience(5, false);
        UserUtility.AddFuel(3, false);
        UserUtility.ConsumeCrystal(2, false);
        Assert.Equal((-60, 5, 3, -2), (Amount(0), Amount(3), Amount(2), Amount(1)));
        Assert.Equal(0, Saves(log));
        // Without the second argument the call saves, which is why the count goes from 0 to one
        // full save here.
        UserUtility.AddCrystal(2);
        Assert.Equal(14, Saves(log));
    }

    [Fact]
    public void A_survivor_item_unlocks_its_survivor_once()
    {
        // An item whose id belongs to a survivor turns into ownership instead of stock, so its
        // amount stays 0 although 3 were added.
        UserUtility.AddItem(5, 3, false);
        var survivor = UserSurvivor.Instance.GetBySurvivorId(5)!;
        Assert.Equal((true, 2, 0), (survivor.owned, survivor.level, Amount(5)));
        // Raising the level first makes a second unlock visible: if it ran again, the level would
        // fall back from 8 to 2.
        survivor.level = 8;
        UserUtility.AddItem(5, 1, false);
        Assert.Equal(8, survivor.level);
    }

    [Fact]
    public void Unknown_and_non_multipliable_items_are_not_granted()
    {
        using var log = Log.Capture();
        // The save flag is set here and on the next call, so the zero save count at the end proves
        // that a rejected grant returns before saving.
        UserUtility.AddItem(999, 5, true);
        // Item 1 is refused by this path while item 0 is accepted, so the two currencies aren't
        // interchangeable here.
        UserUtility.AddMultipliableItem(1, 5, true);
        UserUtility.AddMultipliableItem(0, 5, false);
        Assert.Equal((0, 5), (Amount(1), Amount(0)));
        Assert.Equal(0, Saves(log));
    }

    [Fact]
    public void A_first_clear_advances_grants_every_slot_and_the_battle_gathering_then_saves_once()
    {
        // Item 3 is also a stage reward, so its total must combine both sources: 50 from the stage
        // plus 7 gathered gives 57. The zero entry for item 100 must grant nothing.
        CoreHooks.RoundRewards = new Gathered { rewardOnRound = new Dictionary<int, int> { [3] = 7, [100] = 0, [101] = 2 } };
        using var log = Log.Capture();
        UserUtility.CompleteQuestStage(0, 1);
        Assert.True(UserQuestStage.Instance.IsCleared(0, 1));
        Assert.Equal(1, UserStatus.Instance.statusData.currentQuestStageId);
        // Clearing stage 0 adds records for all three difficulties of stage 1, not just the one
        // played.
        Assert.Equal(new[] { 1, 2, 3 }, UserQuestStage.Instance.questStageDataList.Where(q => q.stageId == 1).Select(q => q.difficulty));
        Assert.Equal((100, 10, 57, 0, 2), (Amount(0), Amount(1), Amount(3), Amount(100), Amount(101)));
        Assert.Equal(14, Saves(log));

        // With no gathering source, a repeat clear pays the stage's own rewards: gold 100 + 100 =
        // 200 and experience 57 + 50 = 107. The 10 crystals belong to the first clear and stay at
        // 10.
        CoreHooks.RoundRewards = null;
        UserUtility.CompleteQuestStage(0, 1);
        Assert.Equal((200, 10, 107), (Amount(0), Amount(1), Amount(3)));
        Assert.Equal(1, UserStatus.Instance.statusData.currentQuestStageId);
        // Two stages of three difficulties make 6 records; a repeat clear must not add duplicates.
        Assert.Equal(6, UserQuestStage.Instance.questStageDataList.Count);
    }

    [Fact]
    public void The_last_stage_of_the_campaign_does_not_advance_and_logs_no_miss()
    {
        // Clears every stage but the last, which leaves the player standing on stage 2, the final
        // one.
        for (var stage = 0; stage < FixtureCampaign.StageCount - 1; stage++)
        {
            UserUtility.CompleteQuestStage(stage, 1);
        }
        Assert.Equal(2, UserStatus.Instance.statusData.currentQuestStageId);
        using var log = Log.Capture();
        UserUtility.CompleteQuestStage(2, 1);
        Assert.Equal(2, UserStatus.Instance.statusData.currentQuestStageId);
        // Reaching the end is a normal outcome, so looking for a following stage must not be
        // reported as an error.
        Assert.Empty(log.Errors);
        Assert.Equal(9, UserQuestStage.Instance.questStageDataList.Count);
    }

    [Fact]
    public void Advancement_stops_at_the_end_of_the_chapter()
    {
        // Stage 2 is moved into chapter 2, so a next stage exists in the table but belongs to
        // another chapter. Clearing stage 1 must therefore leave the current stage at 1.
        _f.WriteTable("QuestStage", new[]
        {
            new { id = 1, stageId = 0, chapterId = 1, difficulty = 1 }, new { id = 2, stageId = 1, chapterId = 1, difficulty = 1 },
            new { id = 3, stageId = 2, chapterId = 2, difficulty = 1 },
        });
        _f.LoadTables();
        UserUtility.CompleteQuestStage(0, 1);
        UserUtility.CompleteQuestStage(1, 1);
        Assert.Equal(1, UserStatus.Instance.statusData.currentQuestStageId);
    }

    [Fact]
    public void An_exploration_unlock_takes_the_first_empty_slot_or_none()
    {
        UserUtility.CompleteQuestStage(0, 1);
        // Position 1 is taken by default and position 3 is filled here, so position 2 is the first
        // gap. The formation lookup counts from zero and reports it as 1.
        UserFormation.Instance.formationData.position2 = -1;
        UserFormation.Instance.formationData.position3 = 5;
        UserUtility.CompleteQuestStage(1, 1);
        var hugh = UserSurvivor.Instance.GetBySurvivorId(1)!;
        Assert.Equal((true, 3), (hugh.owned, hugh.level));
        Assert.Equal(1, FormationUtility.GetPositionInFormation(1));

        // On a repeat clear the survivor must neither drop back to level 3 nor return to the slot
        // just emptied; -1 means not in the formation.
        hugh.level = 6;
        FormationUtility.RemoveSurvivorAt(1);
        UserUtility.CompleteQuestStage(1, 1);
        Assert.Equal((6, -1), (hugh.level, FormationUtility.GetPositionInFormation(1)));
    }

    [Fact]
    public void A_product_grants_its_bonus_on_the_first_purchase_only()
    {
        Assert.True(UserUtility.AddItemFromProductId(1));
        Assert.True(UserUtility.AddItemFromProductId(1));
        // The total covers two base grants and one bonus, so paying the bonus twice or leaving it
        // out would change it.
        Assert.Equal(250, Amount(0));
        var record = UserShop.Instance.GetByProductId(1)!;
        // boughtTime is a count of purchases, while lastBuy is the fixture clock's time as text. A
        // remain of -1 stands for no limit and isn't counted down.
        Assert.Equal((2, -1, "20260310100000"), (record.boughtTime, record.remain, record.lastBuy));
    }

    [Fact]
    public void A_used_up_limit_stays_zero_and_refuses_further_grants()
    {
        Assert.True(UserUtility.CanStillBeGranted(2));
        Assert.True(UserUtility.AddItemFromProductId(2));
        // The limit of 2 counts down 2, 1, 0, and a grant is refused once it reaches 0.
        Assert.Equal(1, UserShop.Instance.GetByProductId(2)!.remain);
        Assert.True(UserUtility.AddItemFromProductId(2));
        Assert.False(UserUtility.CanStillBeGranted(2));

        Assert.False(UserUtility.AddItemFromProductId(2));
        Assert.False(UserUtility.BuyItemFromProductId(2));
        // Recording a purchase past the limit must hold remain at 0. Counting on to -1 would turn
        // the product into an unlimited one.
        UserUtility.UpdateUserShopAfterPurchased(2, false);
        Assert.Equal((0, 40), (UserShop.Instance.GetByProductId(2)!.remain, Amount(3)));
        Assert.False(UserUtility.CanStillBeGranted(2));
    }

    [Fact]
    public void A_product_of_nothing_grants_records_and_saves_nothing()
    {
        using var log = Log.Capture();
        // A grant that hands out nothing returns false and must not count as a purchase, or it
        // would use up a limited product.
        Assert.False(UserUtility.AddItemFromProductId(6));
        Assert.Equal(0, UserShop.Instance.GetByProductId(6)!.boughtTime);
        Assert.Equal(0, Saves(log));
    }

    [Fact]
    public void A_package_grants_every_row_with_an_item()
    {
        using var log = Log.Capture();
        Assert.True(UserUtility.AddItemFromProductId(4));
        Assert.Equal((500, 100), (Amount(0), Amount(3)));
        // One row of the package names an item that doesn't exist. It is logged and skipped while
        // the other rows are still granted and the purchase is recorded.
        Assert.Contains("Item data with ID 999 not found!", log.Errors);
        Assert.Equal(0, UserShop.Instance.GetByProductId(4)!.remain);
    }

    /// <summary>
    /// The cases sit around the whole price of 30: 29 crystals are refused untouched, 30 leave 0
    /// and 31 leave 1. Checking and charging with different roundings would break one of them.
    /// </summary>
    [Theory]
    [InlineData(29, false, 29, 0)]
    [InlineData(30, true, 0, 5)]
    [InlineData(31, true, 1, 5)]
    public void A_fractional_cost_is_checked_and_charged_as_the_same_whole_number(int crystals, bool bought, int crystalsLeft, int gold)
    {
        UserItem.Instance.GetByItemId(1)!.amount = crystals;
        using var log = Log.Capture();
        Assert.Equal(bought, UserUtility.BuyItemFromProductId(3));
        Assert.Equal((crystalsLeft, gold), (Amount(1), Amount(0)));
        // The whole info log is compared, so a successful purchase is also shown to write no save
        // lines by itself.
        Assert.Equal(bought ? Array.Empty<string>() : new[] { "Not enough item" }, log.Infos);
    }

    [Fact]
    public void A_free_product_is_bought_without_payment()
    {
        Assert.True(UserUtility.BuyItemFromProductId(2));
        Assert.Equal((20, 1), (Amount(3), UserShop.Instance.GetByProductId(2)!.boughtTime));
        // Product 4 can be granted directly, yet buying it is refused, so the two entry points
        // have different conditions.
        Assert.False(UserUtility.BuyItemFromProductId(4));
    }

    [Fact]
    public void Subscribing_adds_whole_days_and_keeps_the_first_date()
    {
        UserUtility.SubscribeTo(1, false);
        var record = UserSubscription.Instance.GetBySubscriptionId(1)!;
        Assert.Equal((true, 30, "20260310100000"), (record.subbed, record.dayRemain, record.subDate));
        // Moving the clock makes a rewritten start date show up. The days add up, 30 + 30 = 60,
        // and the record fetched earlier is updated in place.
        _f.Clock.Advance(TimeSpan.FromHours(3));
        UserUtility.SubscribeTo(1, false);
        Assert.Equal((60, "20260310100000"), (record.dayRemain, record.subDate));
        UserUtility.SubscribeTo(2, false);
        Assert.Equal(1, UserSubscription.Instance.GetBySubscriptionId(2)!.dayRemain);

        using var log = Log.Capture();
        UserUtility.SubscribeTo(9, false);
        // An unknown id is reported through info lines and doesn't throw.
        Assert.Equal(new[] { "9 2", "Not found subscription with subscriptionId = 9" }, log.Infos);
    }

    [Fact]
    public void A_subscription_is_collected_once_per_whole_day()
    {
        UserUtility.SubscribeTo(1, false);
        UserUtility.AddItemFromSubscription(1, true, false);
        // The first collection pays the one-off part and a daily part together: 100 + 10 crystals
        // and 1000 + 100 gold, and uses one of the 30 days.
        Assert.Equal((110, 1100, 29), (Amount(1), Amount(0), UserSubscription.Instance.GetBySubscriptionId(1)!.dayRemain));
        Assert.Equal(new Dictionary<int, int> { [1] = 110, [0] = 1100 }, UserUtility.GetItemFromSubscription(1, true, false));
        // With the last flag set, the preview leaves the daily part out, giving 100 and 1000
        // instead of 110 and 1100.
        Assert.Equal(new Dictionary<int, int> { [1] = 100, [0] = 1000 }, UserUtility.GetItemFromSubscription(1, true, true));

        // One minute short of 24 hours since the last collection is still too early; the next
        // minute makes it ready. A calendar day change isn't enough.
        _f.Clock.Advance(TimeSpan.FromHours(23) + TimeSpan.FromMinutes(59));
        Assert.False(UserUtility.SubscriptionReadyToGet(1));
        _f.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.True(UserUtility.SubscriptionReadyToGet(1));
        UserUtility.AddItemFromSubscription(1, false, false);
        Assert.Equal((120, 1200, 28), (Amount(1), Amount(0), UserSubscription.Instance.GetBySubscriptionId(1)!.dayRemain));
        Assert.False(UserUtility.SubscriptionReadyToGet(1));

        // Enough time has passed, so only the missing days can make this false.
        UserSubscription.Instance.GetBySubscriptionId(1)!.dayRemain = 0;
        _f.Clock.Advance(TimeSpan.FromDays(2));
        Assert.False(UserUtility.SubscriptionReadyToGet(1));
    }

    [Fact]
    public void A_stage_row_gives_its_five_slots_in_order()
    {
        var row = Game.Core.Data.Tables.QuestStageMaster.Instance.GetByStageId(1, 2)!;
        // Slots that grant nothing, amount 0 or item -1, are returned too, so callers must filter
        // them. The flag marks the crystals as the first-clear reward.
        Assert.Equal(new[] { new UserUtility.StageReward(0, 200, false), new UserUtility.StageReward(1, 10, true), new UserUtility.StageReward(3, 50, false), new UserUtility.StageReward(100, 0, false), new UserUtility.StageReward(-1, 0, false) },
            UserUtility.GetRewardByStageData(row));
    }
}
