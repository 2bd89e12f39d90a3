/*
 * Writes a small, linked set of game tables through GameDataFixture.WriteTable, one call per
 * table. Rows are anonymous objects whose property names serve as the field names, so a misspelt
 * property would not be caught by the compiler. Tables refer to one another by id, and changing an
 * id or a range in one means changing the rows that point to it. Amounts mostly follow simple
 * formulas of level, stage or day, which makes expected results easy to work out.
 */
namespace LastBasement.Game.Tests.Core;

/// <summary>
/// A tiny campaign: chapter 1 with stages 0-2 at three difficulties, survivors 0 (owned at start), 1 (unlocked by
/// clearing stage 1 Normal) and 5 (sold in the shop), two loadouts, a shop, a package, two subscriptions, ads,
/// bonuses, the 16 tutorial steps, daily support and new-commander days.
/// </summary>
public static class FixtureCampaign
{
    public const int StageCount = 3;
    /// <summary>
    /// Indexed by rank - 1, so it needs five entries for the five ranks written below. They add up
    /// to 30, the number of levels that SurvivorStat and SurvivorUpgrade provide; raising a limit
    /// calls for longer ranges there.
    /// </summary>
    public static readonly int[] RankLimits = { 10, 5, 5, 5, 5 };

    public static void Write(GameDataFixture f)
    {
        // Items 100 and 101 pay for rank-ups, and item 5 is what shop product 5 and the seventh
        // NewCommander day hand out.
        f.WriteTable("Item", new object[]
        {
            Item(0, "Gold", 0, true), Item(1, "Crystal", 0, false), Item(2, "Fuel", 0, false),
            Item(3, "Experience", 0, true), Item(4, "Loadout experience", 0, false), Item(5, "Survivor Five", 2, false),
            Item(100, "Badge", 4, false), Item(101, "Medal", 4, false),
        });
        f.WriteTable("Survivor", new object[] { Survivor(0, "Shaun"), Survivor(1, "Hugh"), Survivor(5, "Stella") });
        // For survivor 1, param_1 and param_2 name stage 1 at difficulty 1, a pair that must exist
        // in QuestStage.
        f.WriteTable("SurvivorUnlock", new object[]
        {
            new { survivorId = 0, unlockType = 0, param_1 = 0, param_2 = 0, initialLevel = 1 },
            new { survivorId = 1, unlockType = 1, param_1 = 1, param_2 = 1, initialLevel = 3 },
            new { survivorId = 5, unlockType = 2, param_1 = 0, param_2 = 0, initialLevel = 2 },
        });
        f.WriteTable("SurvivorRankUp", new[] { 0, 1, 5 }.SelectMany(s => Enumerable.Range(1, 5).Select(rank => (object)new
        {
            // Ids stay unique because rank is below 10: survivor 0 gets 1 to 5, survivor 1 gets 11
            // to 15 and survivor 5 gets 51 to 55.
            id = s * 10 + rank, survivorId = s, rank, levelLimit = RankLimits[rank - 1], gold = 999,
            item_1 = 100, amount_1 = 2, item_2 = 101, amount_2 = 1,
        })).ToArray());
        // One cost table serves all three survivors, since the Survivor helper gives them
        // upgradeId 1. Row 10 costs 100 supply and 50 experience.
        f.WriteTable("SurvivorUpgrade", Enumerable.Range(1, 30).Select(n => (object)new
        {
            id = n, upgradeId = 1, level = n, supply = 10 * n, experience = 5 * n,
        }).ToArray());
        f.WriteTable("SurvivorStat", new[] { 0, 1, 5 }.SelectMany(s => Enumerable.Range(1, 30).Select(level => (object)new
        {
            // Level 1 has 110 hp and 6 ranged damage, level 30 has 400 and 35; cost and
            // prepareTime do not change with level.
            survivorId = s, level, hp = 100 + 10 * level, attackType1 = 1, attackType2 = 2, rangedDamage = 5 + level,
            explosionDamage = 2, cost = 20, prepareTime = 1.5,
        })).ToArray());
        f.WriteTable("EvolveStat", new[] { 0, 1, 5 }.Select(s => (object)new { id = s, survivorId = s, stage = 0 }).ToArray());
        // Evolution has a price for survivor 0 at stage 0 alone; survivors 1 and 5 have an
        // EvolveStat row but no cost row.
        f.WriteTable("EvolveCost", new object[] { new { id = 1, survivorId = 0, stage = 0, supply = 50, itemId = 100, amount = 9 } });
        f.WriteTable("QuestStage", Enumerable.Range(0, StageCount).SelectMany(stage => Enumerable.Range(1, 3).Select(d => (object)new
        {
            // Difficulty runs from 1 to 3, so ids are unbroken: stage 0 takes 1 to 3, stage 1
            // takes 4 to 6 and stage 2 takes 7 to 9. The five reward slots differ on purpose of
            // coverage: gold grows as 100, 200, 300, slot 2 is the one marked firstGet, slot 4 has
            // an item with amount 0, and slot 5 has item -1, which no Item row uses.
            id = stage * 3 + d, stageId = stage, chapterId = 1, difficulty = d, name = $"stage_{stage}", cost = 5,
            item_1 = 0, amount_1 = 100 * d, firstGet_1 = false,
            item_2 = 1, amount_2 = 10, firstGet_2 = true,
            item_3 = 3, amount_3 = 50, firstGet_3 = false,
            item_4 = 100, amount_4 = 0, firstGet_4 = false,
            item_5 = -1, amount_5 = 0, firstGet_5 = false,
        })).ToArray());
        f.WriteTable("BattleStage", Enumerable.Range(0, StageCount).SelectMany(stage => Enumerable.Range(1, 3).Select(d => (object)new
        {
            // Uses the same id formula and ranges as QuestStage, so both tables cover the same
            // nine stage and difficulty pairs. The enemy base level runs from 1 (stage 0,
            // difficulty 1) to 5 (stage 2, difficulty 3).
            id = stage * 3 + d, stageId = stage, difficulty = d, playerBasementId = 1, playerBasementLevel = 1,
            enemyBasementId = 2, enemyBasementLevel = stage + d, spawnerId = stage * 3 + d,
        })).ToArray());
        // Each loadout points to its own mechanic and result row, while both share upgradeId 1 and
        // so the same upgrade costs.
        f.WriteTable("Loadout", new object[]
        {
            new { loadoutId = 1, type = 0, mechanicId = 1, resultId = 1, upgradeId = 1, name = "loadout_zombard" },
            new { loadoutId = 2, type = 1, mechanicId = 2, resultId = 2, upgradeId = 1, name = "loadout_bus" },
        });
        f.WriteTable("LoadoutMechanic", new object[]
        {
            new { mechanicId = 1, param_1 = 10, increment_1 = 2.5, dataType_1 = 0, prepareTime = 5, cost = 30 },
            new { mechanicId = 2, param_1 = 0.2, increment_1 = 0.05, dataType_1 = 1, prepareTime = 8, cost = 40 },
        });
        f.WriteTable("LoadoutResult", new object[] { new { resultId = 1, param_1 = 5, increment_1 = 1 }, new { resultId = 2, param_1 = 3 } });
        // Stops at 49, one below the highest LoadoutAscend limit of 50.
        f.WriteTable("LoadoutUpgrade", Enumerable.Range(1, 49).Select(level => (object)new
        {
            id = level, upgradeId = 1, level, gold = 20, experience = 10,
        }).ToArray());
        f.WriteTable("LoadoutAscend", new[] { 1, 2 }.SelectMany(l => Enumerable.Range(1, 5).Select(stage => (object)new
        {
            // The limit is a running total, not a per-stage amount as in RankLimits: stages 1 to 5
            // give 10, 20, 30, 40 and 50.
            id = l * 10 + stage, loadoutId = l, stage, levelLimit = stage * 10, gold = 100, item_1 = 100, amount_1 = 5,
        })).ToArray());
        // The products cover separate cases: 1 adds a bonus of 50 to 100, 3 has a fractional cost,
        // 4 points to package 7 instead of an item, 5 sells survivor 5's item, and 6 has neither
        // item nor package.
        f.WriteTable("ShopProduct", new object[]
        {
            Product(1, itemId: 0, amount: 100, bonus: 50, payment: 1, required: 1, cost: 10, limit: -1),
            Product(2, itemId: 3, amount: 20, bonus: 0, payment: 0, required: -1, cost: 0, limit: 2),
            Product(3, itemId: 0, amount: 5, bonus: 0, payment: 1, required: 1, cost: 29.9, limit: -1),
            Product(4, itemId: -1, amount: 0, bonus: 0, payment: 0, required: -1, cost: 0, limit: 1, packId: 7),
            Product(5, itemId: 5, amount: 1, bonus: 0, payment: 3, required: 6, cost: 0, limit: 1),
            Product(6, itemId: -1, amount: 0, bonus: 0, payment: 0, required: -1, cost: 0, limit: -1),
        });
        // A package is the group of rows sharing a packageId. Item 999 has no row in the Item
        // table, so this package includes an unknown item.
        f.WriteTable("Package", new object[]
        {
            new { packageId = 7, name = "pack_name_7", itemId = 0, amount = 500 },
            new { packageId = 7, itemId = 3, amount = 100 },
            new { packageId = 7, itemId = 999, amount = 1 },
        });
        // Subscription 1 spans two rows, one per item, with the same duration; subscription 2 has
        // nothing to give at once.
        f.WriteTable("Subscription", new object[]
        {
            new { subId = 1, itemId = 1, instantAmount = 100, dailyAmount = 10, duration = 720 },
            new { subId = 1, itemId = 0, instantAmount = 1000, dailyAmount = 100, duration = 720 },
            new { subId = 2, itemId = 3, instantAmount = 0, dailyAmount = 5, duration = 30 },
        });
        f.WriteTable("Ads", new object[]
        {
            new { id = 0, groupId = 0, limit = 99 }, new { id = 6, groupId = 0, watchTime = 3, limit = 99 },
            new { id = 4000, groupId = 4, limit = 1 }, new { id = 4001, groupId = 4, limit = 1 },
        });
        f.WriteTable("BonusStatus", new object[] { new { id = 0, amount = 50 }, new { id = 1, amount = 50 }, new { id = 2, amount = 50 } });
        f.WriteTable("Tutorial", Enumerable.Range(0, 16).Select(t => (object)new { id = t, tutorialId = t, localizeKey = $"tutorial_{t}" }).ToArray());
        f.WriteTable("DailySupport", Enumerable.Range(0, 5).Select(stage => (object)new
        {
            // Stages 0 to 4 give 100 to 500 gold.
            id = stage, rewardId = stage, rewardType = 1, itemId = 0, rewardAmount = 100 * (stage + 1), stage,
        }).ToArray());
        f.WriteTable("NewCommander", Enumerable.Range(1, 7).Select(day => (object)new
        {
            // Days 1 to 6 give 10 to 60 of item 1, and day 7 switches to item 5 with an amount of
            // 70.
            id = day, rewardId = day, rewardType = 1, itemId = day == 7 ? 5 : 1, rewardAmount = 10 * day, day, modelId = -1,
        }).ToArray());
        // Skill 10007 has two rows at the same level that differ in value and duration, so their
        // order tells them apart; skill 10000 belongs to survivor 0.
        f.WriteTable("SkillUnit", new object[]
        {
            new { id = 1, skillId = 10007, level = 1, value = 0.2, duration = 1 },
            new { id = 2, skillId = 10007, level = 1, value = 0.5, duration = 3 },
            new { id = 3, skillId = 10000, level = 1, value = 0.15 },
        });
    }

    private static object Item(int id, string name, int type, bool multipliable) => new { id, name, type, modelId = id, multipliable };

    /// <summary>
    /// Skill ids follow from the survivor id: survivor 5 gets skillId 10005 and rankSkillId 11005.
    /// </summary>
    private static object Survivor(int id, string name) => new
    {
        survivorId = id, rarity = 0, group1 = 1, group2 = 0, role = 1, upgradeId = 1, skillId = 10000 + id,
        rankSkillId = 11000 + id, name, modelId = id, infectedZombieId = 0,
    };

    /// <summary>
    /// packId defaults to -1, the same marker the calls use for an absent itemId, so a product is
    /// tied to a package just when the caller names one.
    /// </summary>
    private static object Product(int id, int itemId, int amount, int bonus, int payment, int required, double cost, int limit, int packId = -1) => new
    {
        id, categoryId = 1, subcategoryId = -1, productType = 0, productName = $"product_{id}", rarity = 1, itemId, packId,
        itemAmount = amount, bonusAmount = bonus, paymentType = payment, requiredItemId = required, cost, valuePercentage = 0,
        limitBuy = limit, resetType = 0, resetTime = 24, firstPurchase = false, modelId = id,
    };
}
