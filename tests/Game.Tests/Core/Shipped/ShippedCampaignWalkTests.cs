/*
 * Plays the shipped tables against the rules for stages, survivors, loadouts, the shop,
 * subscriptions and daily rewards. The fixture supplies the save data and a clock that tests move
 * by hand; the rules change static user records such as UserItem and UserStatus. Tests follow one
 * pattern: read the holdings, call a rule, then compare the holdings with amounts taken from the
 * master tables. A change to the tables can therefore fail a test here without any change in code.
 */
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Services;
using Difficulty = LastBasement.Game.Core.Services.Enums.StageDifficulty;

namespace LastBasement.Game.Tests.Core.Shipped;

/// <summary>
/// A player's way through the shipped campaign from a fresh save, through the rules the screens call; every
/// expected amount is read from the shipped tables.
/// </summary>
public sealed class ShippedCampaignWalkTests : IDisposable
{
    private const int Chapter = 1;
    /// <summary>
    /// Stages count from 0, so the chapter has fifteen per difficulty.
    /// </summary>
    private const int LastStage = 14;
    /// <summary>
    /// Enough gold and experience that a level-up fails for a broken rule and not for lack of
    /// means.
    /// </summary>
    private const int Plenty = 1_000_000;

    private readonly GameDataFixture _f = new GameDataFixture().WithShippedContent();
    private readonly LogCapture _log;

    /// <summary>
    /// User data and tables are loaded first, then the save is marked as no longer new and written.
    /// The log capture starts last, so the tests' checks for errors cover just their own steps.
    /// </summary>
    public ShippedCampaignWalkTests()
    {
        Assert.True(_f.Data.LoadAllUserData());
        _f.Data.LoadAllLocalData();
        UserStatus.Instance.statusData.isNew = false;
        Assert.True(_f.Data.SaveAllUserData());
        _log = Log.Capture();
    }

    public void Dispose()
    {
        _log.Dispose();
        _f.Dispose();
    }

    /// <summary>
    /// Read afresh from the user record at each use, so a value needed for comparison has to be
    /// stored before the rule runs.
    /// </summary>
    private static int Gold => UserStatus.Instance.GetGold();

    private static int Experience => UserStatus.Instance.GetExperience();

    [Fact]
    public void Every_normal_stage_clears_once_with_its_rewards_and_its_exploration_survivors()
    {
        // Starts with the default survivor, who already holds the first place in the formation.
        var unlocked = new List<int> { Constant.DefaultSurvivorId };
        for (var stage = 0; stage <= LastStage; stage++)
        {
            Assert.True(UserQuestStage.Instance.IsUnlocked(stage, (int)Difficulty.Normal, Chapter), $"stage {stage}");
            // Only one stage ahead may be open. At stage 14 this asks for 15, which must be closed
            // too.
            Assert.False(UserQuestStage.Instance.IsUnlocked(stage + 1, (int)Difficulty.Normal, Chapter));
            // Checked before each clear, so Hard has to stay closed until the last Normal stage is
            // done.
            Assert.False(UserQuestStage.Instance.IsUnlocked(0, (int)Difficulty.Hard, Chapter));

            var before = Holdings();
            UserUtility.CompleteQuestStage(stage, (int)Difficulty.Normal);
            // Compares all holdings and not just the rewarded items, so a stray change to any
            // other amount fails as well.
            Assert.Equal(Expected(before, stage, Difficulty.Normal, firstClear: true), Holdings());

            // The tables decide which stages unlock a survivor; for a stage without such rows the
            // loop does nothing.
            foreach (var unlock in SurvivorUnlockMaster.Instance.GetByParam((int)Enums.SurvivorUnlockType.Exploration, stage, (int)Difficulty.Normal))
            {
                var survivor = UserSurvivor.Instance.GetBySurvivorId(unlock.survivorId)!;
                Assert.Equal((true, unlock.initialLevel), (survivor.owned, survivor.level));
                unlocked.Add(unlock.survivorId);
            }
            // The current stage moves on by one and stops at the last: clearing 13 gives 14, and
            // clearing 14 leaves 14.
            Assert.Equal(Math.Min(stage + 1, LastStage), UserStatus.Instance.statusData.currentQuestStageId);
        }
        // The first five survivors unlocked must fill places 0 to 4 in order of unlocking. With
        // fewer than five the two sequences differ in length and the assert fails.
        Assert.Equal(unlocked.Take(5), Enumerable.Range(0, 5).Select(FormationUtility.GetSurvivorIdAt));
        Assert.True(unlocked.Count > 1, "the campaign unlocks survivors by exploration");

        // A replay pays only the slots that are not first-clear ones.
        var replay = Holdings();
        UserUtility.CompleteQuestStage(0, (int)Difficulty.Normal);
        Assert.Equal(Expected(replay, 0, Difficulty.Normal, firstClear: false), Holdings());

        // Hard opens once every Normal stage is cleared, and its current stage walks on from 0.
        Assert.True(UserQuestStage.Instance.IsUnlocked(0, (int)Difficulty.Hard, Chapter));
        Assert.True(UserQuestStage.Instance.IsCurrent(0, (int)Difficulty.Hard));
        Assert.False(UserQuestStage.Instance.IsUnlocked(0, (int)Difficulty.Nightmare, Chapter));
        var hard = Holdings();
        UserUtility.CompleteQuestStage(0, (int)Difficulty.Hard);
        Assert.Equal(Expected(hard, 0, Difficulty.Hard, firstClear: true), Holdings());
        Assert.True(UserQuestStage.Instance.IsCurrent(1, (int)Difficulty.Hard));
        // One cleared Hard stage is not enough to open Nightmare.
        Assert.False(UserQuestStage.Instance.IsUnlocked(0, (int)Difficulty.Nightmare, Chapter));
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void Level_and_rank_ups_spend_exactly_their_costs()
    {
        const int survivorId = Constant.DefaultSurvivorId;
        // This is the live record, not a snapshot: its level and rank move as the rules run, and
        // the loop below ends because of that.
        var record = UserSurvivor.Instance.GetBySurvivorId(survivorId)!;
        var upgradeId = SurvivorMaster.Instance.GetBySurvivorId(survivorId)!.upgradeId;
        UserUtility.AddGold(Plenty, false);
        UserUtility.AddExperience(Plenty, false);

        for (var rank = 1; rank <= 2; rank++)
        {
            // Each rank has its own level limit, and levels start again at 1 after a rank-up.
            var limit = SurvivorRankUpMaster.Instance.GetBySurvivorId(survivorId, rank)!.levelLimit;
            while (record.level < limit)
            {
                // Upgrade rows run on across ranks while record.level starts over. Rank 1 uses the
                // level itself; rank 2 adds 5 * 2 - 1 = 9, so its level 1 reads row 10.
                var cost = SurvivorUpgradeMaster.Instance.GetByUpgradeId(upgradeId, rank == 1 ? record.level : record.level + 5 * rank - 1)!;
                var (gold, experience) = (Gold, Experience);
                SurvivorUtility.DoLevelUp(survivorId);
                // The supply column is the price in gold. Both values were stored before the call,
                // so the difference is exactly one level's cost.
                Assert.Equal((gold - cost.supply, experience - cost.experience), (Gold, Experience));
                // Every level reached needs a row of stats under its actual level, which counts
                // across ranks.
                Assert.NotNull(SurvivorStatMaster.Instance.GetBySurvivorId(survivorId, SurvivorUtility.GetActualLevel(survivorId)));
            }

            var row = SurvivorRankUpMaster.Instance.GetBySurvivorId(survivorId, rank)!;
            // Tried without the materials first: the rank must stay as it was, and the refusal
            // shows up as an info line in the log.
            SurvivorUtility.DoRankUp(survivorId);
            Assert.Equal(rank, record.rank);
            Assert.Contains("Not enough material to rank up", _log.Infos);
            // Exactly the needed amounts are added, so the zero holdings checked below show that
            // the rank-up took all of them.
            UserUtility.AddItem(row.item_1, row.amount_1, false);
            UserUtility.AddItem(row.item_2, row.amount_2, false);
            var goldBefore = Gold;
            SurvivorUtility.DoRankUp(survivorId);
            // The rank goes up by one, the level returns to 1 and the gold is untouched: a rank-up
            // costs materials only.
            Assert.Equal((rank + 1, 1, goldBefore), (record.rank, record.level, Gold));
            Assert.Equal((0, 0), (Held(row.item_1), Held(row.item_2)));
        }
    }

    [Fact]
    public void Loadouts_level_up_ascend_and_move_around_the_formation()
    {
        var loadouts = LoadoutMaster.Instance.Rows;
        var first = loadouts[0];
        var second = loadouts[1];
        // A place is an index together with a flag, so both loadouts can stand at index 0, one
        // under true and one under false.
        FormationUtility.AddLoadoutToFormation(first.loadoutId, 0, true);
        FormationUtility.AddLoadoutToFormation(second.loadoutId, 0, false);
        // Place 1 is empty, so the swap amounts to a move: the first loadout goes from 0 to 1 and
        // the one under false stays put.
        FormationUtility.SwapLoadoutInFormation(1, true, 0, true);
        Assert.Equal(((1, true), (0, false)), (FormationUtility.IsLoadoutInFormation(first.loadoutId), FormationUtility.IsLoadoutInFormation(second.loadoutId)));

        UserUtility.AddGold(Plenty, false);
        UserUtility.AddExperience(Plenty, false);
        var record = UserLoadout.Instance.GetByLoadoutId(first.loadoutId)!;
        var limit = LoadoutAscendMaster.Instance.GetByLoadoutId(first.loadoutId, record.ascend)!.levelLimit;
        while (record.level < limit)
        {
            var cost = LoadoutUpgradeMaster.Instance.GetByUpgradeId(first.upgradeId, record.level)!;
            var (gold, experience) = (Gold, Experience);
            LoadoutUtility.DoLevelUp(first.loadoutId);
            // The cost row was read at the level before the call; read afterwards, it would be the
            // price of the next level.
            Assert.Equal((gold - cost.gold, experience - cost.experience), (Gold, Experience));
        }
        // Read before DoAscend, which raises record.ascend; a later read would fetch the row of
        // the next stage and the wrong price.
        var ascend = LoadoutAscendMaster.Instance.GetByLoadoutId(first.loadoutId, record.ascend)!;
        var goldBefore = Gold;
        LoadoutUtility.DoAscend(first.loadoutId);
        Assert.Equal((ascend.stage + 1, goldBefore - ascend.gold), (record.ascend, Gold));

        FormationUtility.RemoveLoadoutFromFormation(1, true, false);
        // An index of -1 means that the loadout is in no place.
        Assert.Equal((-1, false), FormationUtility.IsLoadoutInFormation(first.loadoutId));
        FormationUtility.SwapSurvivorAt(0, 1);
        // Swapping with an empty place moves the survivor and leaves -1 behind.
        Assert.Equal((-1, Constant.DefaultSurvivorId), (FormationUtility.GetSurvivorIdAt(0), FormationUtility.GetSurvivorIdAt(1)));
    }

    [Fact]
    public void The_shop_grants_within_its_limits_and_charges_whole_prices()
    {
        // Takes every free product that has a purchase limit and a real item id, so new rows of
        // this kind in the tables are covered without a change here.
        foreach (var product in ShopProductMaster.Instance.Rows.Where(p => p.limitBuy > 0 && p.paymentType == (int)Enums.ShopPaymentType.FREE && p.itemId >= 0))
        {
            for (var i = 0; i < product.limitBuy; i++)
            {
                var before = Held(product.itemId);
                Assert.True(UserUtility.AddItemFromProductId(product.id));
                Assert.True(Held(product.itemId) > before);
            }
            // Once the limit is used up, the query, the grant and the stored remainder must all
            // agree.
            Assert.False(UserUtility.CanStillBeGranted(product.id));
            Assert.False(UserUtility.AddItemFromProductId(product.id));
            Assert.Equal(0, UserShop.Instance.GetByProductId(product.id)!.remain);
        }

        // Survivor items are left out because this part compares held amounts; a survivor is
        // checked by ownership further down.
        var paid = ShopProductMaster.Instance.Rows.First(p => p.paymentType == (int)Enums.ShopPaymentType.Item && p.limitBuy > 0 && p.itemId >= 0
            && ItemMaster.Instance.GetById(p.itemId)!.type != (int)Enums.ItemType.Survivor);
        var price = UserUtility.PriceOf(paid);
        var heldBefore = Held(paid.requiredItemId);
        // Pays for one purchase more than the limit allows. With a limit of 3 there is money for
        // 4, so the refusal below can only come from the limit.
        UserUtility.AddItem(paid.requiredItemId, price * (paid.limitBuy + 1), false);
        for (var i = 0; i < paid.limitBuy; i++)
        {
            var (payment, item) = (Held(paid.requiredItemId), Held(paid.itemId));
            Assert.True(UserUtility.BuyItemFromProductId(paid.id));
            Assert.Equal((payment - price, item + paid.itemAmount), (Held(paid.requiredItemId), Held(paid.itemId)));
        }
        Assert.False(UserUtility.BuyItemFromProductId(paid.id));
        // Exactly one price is left over, which shows that the refused purchase charged nothing.
        Assert.Equal(price, Held(paid.requiredItemId) - heldBefore);

        var survivorProduct = ShopProductMaster.Instance.Rows.First(p => p.productType == (int)Enums.ShopProductKind.Survivor && p.paymentType == (int)Enums.ShopPaymentType.Item);
        UserUtility.AddItem(survivorProduct.requiredItemId, UserUtility.PriceOf(survivorProduct), false);
        Assert.True(UserUtility.AddItemFromProductId(survivorProduct.id));
        // For a survivor product the itemId is a survivor's id, so the grant shows as ownership
        // and not as an amount.
        Assert.True(UserSurvivor.Instance.GetBySurvivorId(survivorProduct.itemId)!.owned);
    }

    [Fact]
    public void A_subscription_is_collected_day_by_day()
    {
        var pass = ShopProductMaster.Instance.Rows.First(p => p.productType == (int)Enums.ShopProductKind.Pass);
        // For a pass the itemId names the subscription.
        var subId = pass.itemId;
        var rows = SubscriptionMaster.Instance.GetBySubscriptionId(subId);
        // Duration is in hours: 720 would give 30 days.
        var days = rows[0].duration / 24;
        var before = Holdings();

        UserUtility.SubscribeTo(subId, false);
        UserUtility.AddItemFromSubscription(subId, true, false);
        // The first day is collected together with the instant amounts, so one day is already
        // used.
        Assert.Equal(days - 1, UserSubscription.Instance.GetBySubscriptionId(subId)!.dayRemain);
        // Starts at 1 because day one has been collected above.
        for (var day = 1; day < days; day++)
        {
            _f.Clock.Advance(TimeSpan.FromHours(23));
            // A day counts as a full 24 hours since the last collection: after 23 hours nothing is
            // ready, and one hour later it is.
            Assert.False(UserUtility.SubscriptionReadyToGet(subId));
            _f.Clock.Advance(TimeSpan.FromHours(1));
            Assert.True(UserUtility.SubscriptionReadyToGet(subId));
            UserUtility.AddItemFromSubscription(subId, false, false);
        }
        _f.Clock.Advance(TimeSpan.FromDays(1));
        // Another day has passed, but all paid days are used up, so nothing becomes ready.
        Assert.False(UserUtility.SubscriptionReadyToGet(subId));

        var after = Holdings();
        foreach (var row in rows)
        {
            // Several rows may name the same item, so their amounts are summed. An instant 100
            // with 10 a day over 30 days gives 100 + 300 = 400.
            var itemRows = rows.Where(r => r.itemId == row.itemId).ToList();
            Assert.Equal(before[row.itemId] + itemRows.Sum(r => r.instantAmount + days * r.dailyAmount), after[row.itemId]);
        }
    }

    [Fact]
    public void The_daily_support_and_new_commander_days_step_with_the_calendar()
    {
        // The first opening of the day starts it: a fresh file has never had a day.
        Assert.True(UserDailySupport.Instance.IsNewDay());
        // Sorted and without repeats, since one stage can have several reward rows.
        var stages = DailySupportMaster.Instance.Rows.Select(r => r.stage).Distinct().Order().ToList();
        foreach (var stage in stages)
        {
            // The counter has to land on each shipped stage in turn, so a gap in the stage numbers
            // would fail here.
            Assert.Equal(stage, UserDailySupport.Instance.NumberWatch);
            foreach (var reward in DailySupportMaster.Instance.GetRewardsByStage(stage))
            {
                UserUtility.AddItem(reward.itemId, reward.rewardAmount, false);
            }
            UserDailySupport.Instance.ChangeNumberWatch(true);
        }
        Assert.False(UserDailySupport.Instance.IsNewDay());
        _f.Clock.Advance(TimeSpan.FromDays(1));
        Assert.True(UserDailySupport.Instance.IsNewDay());
        // On the new day the counter is back at 0, so the stages can be gone through again.
        Assert.Equal(0, UserDailySupport.Instance.NumberWatch);

        var days = NewCommanderMaster.Instance.Rows.Select(r => r.day).Distinct().Order().ToList();
        // The table must cover days 1 to 7 without a gap, because the loop expects the login day
        // to match each one.
        Assert.Equal(Enumerable.Range(1, 7), days);
        foreach (var day in days)
        {
            Assert.True(UserNewCommander.Instance.IsNewDay());
            // IsNewDay changes state: the first call on a day answers true and counts the login,
            // and a second call on the same day answers false. Call it once per day where its
            // answer matters.
            Assert.False(UserNewCommander.Instance.IsNewDay());
            Assert.Equal(day, UserNewCommander.Instance.commanderData.loginDay);
            foreach (var reward in NewCommanderMaster.Instance.GetRewardsByDay(day))
            {
                UserUtility.AddItem(reward.itemId, reward.rewardAmount, false);
            }
            _f.Clock.Advance(TimeSpan.FromDays(1));
        }
        // The clock now stands one day past the seventh login, and the feature may still be shown.
        Assert.True(UserNewCommander.Instance.CanShow);
        var gift = NewCommanderMaster.Instance.Rows.First(r => r.rewardType == (int)Enums.ItemType.Survivor);
        // The gift was handed out by AddItem in the loop above; for a survivor reward that has to
        // make the survivor owned.
        Assert.True(UserSurvivor.Instance.GetBySurvivorId(gift.itemId)!.owned);

        // The day step writes its own file; the next launch reads the same day.
        _f.Data.LoadAllUserData();
        Assert.Equal(7, UserNewCommander.Instance.commanderData.loginDay);
        Assert.Empty(_log.Errors);
    }

    /// <summary>
    /// An item without a record counts as zero held.
    /// </summary>
    private static int Held(int itemId) => UserItem.Instance.GetByItemId(itemId)?.amount ?? 0;

    /// <summary>
    /// Copies the amounts into a new dictionary, so later changes to the records do not alter the
    /// snapshot. ToDictionary throws on a repeated key, so each item may have one record only.
    /// </summary>
    private static Dictionary<int, int> Holdings() => UserItem.Instance.itemDataList.ToDictionary(i => i.itemId, i => i.amount);

    /// <summary>
    /// Works out the holdings after a clear from a snapshot and the stage's reward slots, leaving
    /// the snapshot itself unchanged.
    /// </summary>
    private static Dictionary<int, int> Expected(Dictionary<int, int> before, int stage, Difficulty difficulty, bool firstClear)
    {
        var expected = new Dictionary<int, int>(before);
        var row = QuestStageMaster.Instance.GetByStageId(stage, (int)difficulty)!;
        // Empty slots are skipped, and so are first-clear slots on a replay. With slots of 100 and
        // a first-clear 5, the first clear adds both and a replay adds just the 100.
        foreach (var slot in UserUtility.GetRewardByStageData(row).Where(s => s.amount > 0 && (firstClear || !s.firstGet)))
        {
            // Slots for the same item add up. An item missing from the snapshot throws here, so
            // each rewarded item needs a record in the save beforehand.
            expected[slot.item] += slot.amount;
        }
        return expected;
    }
}
