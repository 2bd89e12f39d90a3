using LastBasement.Engine.Logging;
using LastBasement.Engine.Platform;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Save.Records;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Data.Tables.Rows;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Core.Rules;

/// <summary>The rules that change the player's items, stage progress, shop records and subscriptions.</summary>
public static class UserUtility
{
    public static void AddGold(int amount, bool isSave) => ChangeAmount(Constant.GoldId, amount, isSave);

    public static void AddExperience(int amount, bool isSave) => ChangeAmount(Constant.ExpId, amount, isSave);

    public static void AddFuel(int amount, bool isSave) => ChangeAmount(Constant.FuelId, amount, isSave);

    public static void AddCrystal(int amount) => ChangeAmount(Constant.CrystalId, amount, true);

    /// <summary>Takes gold without a balance check: callers test the balance first.</summary>
    public static void ConsumeGold(int amount, bool isSave) => ChangeAmount(Constant.GoldId, -amount, isSave);

    public static void ConsumeExperience(int amount, bool isSave) => ChangeAmount(Constant.ExpId, -amount, isSave);

    public static void ConsumeFuel(int amount, bool isSave) => ChangeAmount(Constant.FuelId, -amount, isSave);

    public static void ConsumeCrystal(int amount, bool isSave) => ChangeAmount(Constant.CrystalId, -amount, isSave);

    /// <summary>
    /// Takes the gold and experience of a progression step when the player holds both (gold tested first);
    /// otherwise logs the refusal and takes nothing.
    /// </summary>
    internal static bool TryPay(int gold, int experience, string refusal)
    {
        var status = UserStatus.Instance;
        if (status.GetGold() < gold || status.GetExperience() < experience)
        {
            Log.Info(refusal);
            return false;
        }
        ConsumeGold(gold, false);
        ConsumeExperience(experience, false);
        return true;
    }

    /// <summary>Takes the amount when the player holds enough; saves when asked, whether it took it or not.</summary>
    public static bool ConsumeItem(int itemId, int amount, bool isSave)
    {
        var record = UserItem.Instance.GetByItemId(itemId);
        var taken = record is not null && record.amount >= amount;
        if (taken)
        {
            record!.amount -= amount;
        }
        SaveIf(isSave);
        return taken;
    }

    /// <summary>
    /// Grants an item; a survivor item unlocks its survivor when not yet owned. Nothing (and no save) when the
    /// item has no save record or no table row.
    /// </summary>
    public static void AddItem(int itemId, int amount, bool isSave) => AddItemIf(itemId, amount, isSave, _ => true);

    /// <summary>As <see cref="AddItem"/>, for items whose row may be multiplied only.</summary>
    public static void AddMultipliableItem(int itemId, int amount, bool isSave) =>
        AddItemIf(itemId, amount, isSave, row => row.multipliable);

    /// <summary>Records a won stage: the clear, the advance to the next stage, exploration unlocks and rewards; then saves.</summary>
    public static void CompleteQuestStage(int stageId, int difficulty)
    {
        var quests = UserQuestStage.Instance;
        var wasClear = quests.GetByQuestId(stageId, difficulty, 0)?.isClear ?? false;
        quests.UpdateClearQuestStage(stageId, difficulty);
        AdvanceCurrentStage(stageId);
        foreach (var unlock in SurvivorUnlockMaster.Instance.GetByParam((int)Enums.SurvivorUnlockType.Exploration, stageId, difficulty))
        {
            if (UserSurvivor.Instance.GetBySurvivorId(unlock.survivorId) is { owned: true })
            {
                continue;
            }
            UserSurvivor.Instance.UnlockSurvivor(unlock.survivorId);
            UserFormation.Instance.AddToFormation(unlock.survivorId);
        }
        GetRewardFromStage(stageId, difficulty, !wasClear);
        DataManager.Instance.SaveAllUserData();
    }

    /// <summary>Grants the stage's reward slots (first-get slots only when isFirst), then what the battle gathered; does not save.</summary>
    public static void GetRewardFromStage(int stageId, int difficulty, bool isFirst)
    {
        var row = QuestStageMaster.Instance.GetByStageId(stageId, difficulty);
        if (row is not null)
        {
            foreach (var slot in GetRewardByStageData(row))
            {
                if ((isFirst || !slot.firstGet) && slot.amount > 0)
                {
                    AddItem(slot.item, slot.amount, false);
                }
            }
        }
        var gathered = CoreHooks.RoundRewards?.rewardOnRound;
        if (gathered is null)
        {
            return;
        }
        foreach (var (itemId, amount) in gathered)
        {
            if (amount > 0)
            {
                AddItem(itemId, amount, false);
            }
        }
    }

    public static List<StageReward> GetRewardByStageData(QuestStageMasterData row) => new()
    {
        new StageReward(row.item_1, row.amount_1, row.firstGet_1),
        new StageReward(row.item_2, row.amount_2, row.firstGet_2),
        new StageReward(row.item_3, row.amount_3, row.firstGet_3),
        new StageReward(row.item_4, row.amount_4, row.firstGet_4),
        new StageReward(row.item_5, row.amount_5, row.firstGet_5),
    };

    /// <summary>Whether the product may still be granted: an unlimited product (remain below 0) or one with purchases left.</summary>
    public static bool CanStillBeGranted(int productId) => UserShop.Instance.GetByProductId(productId) is { remain: not 0 };

    /// <summary>
    /// Grants a product (its item with the first-purchase bonus, or its package), records the purchase and saves.
    /// False, with nothing changed, for a product that grants nothing or has no purchases left.
    /// </summary>
    public static bool AddItemFromProductId(int productId)
    {
        var product = ShopProductMaster.Instance.GetById(productId);
        var record = UserShop.Instance.GetByProductId(productId);
        if (product is null || record is null || (product.itemId == -1 && product.packId == -1))
        {
            return false;
        }
        if (!CanStillBeGranted(productId))
        {
            Log.Info("Product {0} has no purchases left", productId);
            return false;
        }
        if (product.itemId == -1)
        {
            AddItemFromPackage(product.packId);
        }
        else
        {
            var bonus = record.boughtTime == 0 && product.bonusAmount > 0 ? product.bonusAmount : 0;
            AddItem(product.itemId, product.itemAmount + bonus, false);
        }
        UpdateUserShopAfterPurchased(productId, true);
        return true;
    }

    /// <summary>Grants every row of the package whose item exists; does not save.</summary>
    public static void AddItemFromPackage(int packageId)
    {
        foreach (var row in PackageMaster.Instance.GetByPackageId(packageId))
        {
            if (ItemMaster.Instance.GetById(row.itemId) is not null)
            {
                AddItem(row.itemId, row.amount, false);
            }
        }
    }

    /// <summary>Records a purchase; the remaining count goes down only while above 0, so a used-up limit stays 0.</summary>
    public static void UpdateUserShopAfterPurchased(int productId, bool isSave)
    {
        var record = UserShop.Instance.GetByProductId(productId);
        if (record is null)
        {
            return;
        }
        record.lastBuy = SaveDate.Now();
        record.boughtTime++;
        if (record.remain > 0)
        {
            record.remain--;
        }
        SaveIf(isSave);
    }

    /// <summary>
    /// The whole-number price of a product: a fractional cost rounds up, and the same integer is checked and charged.
    /// </summary>
    public static int PriceOf(ShopProductMasterData product) => (int)MathF.Ceiling(product.cost);

    /// <summary>
    /// Buys an item product with the required item: false when it cannot be paid, has no purchases left or grants a
    /// package. No first-purchase bonus and no survivor unlock on this path; the caller saves.
    /// </summary>
    public static bool BuyItemFromProductId(int productId)
    {
        var product = ShopProductMaster.Instance.GetById(productId);
        if (product is null || product.itemId == -1)
        {
            return false;
        }
        var price = PriceOf(product);
        if (product.requiredItemId == -1 && price != 0)
        {
            return false;
        }
        if (!CanStillBeGranted(productId))
        {
            Log.Info("Product {0} has no purchases left", productId);
            return false;
        }
        var item = UserItem.Instance.GetByItemId(product.itemId);
        var payment = UserItem.Instance.GetByItemId(product.requiredItemId);
        if (item is null || (price != 0 && payment is null))
        {
            return false;
        }
        if (price != 0)
        {
            if (price > payment!.amount)
            {
                Log.Info("Not enough item");
                return false;
            }
            UpdateUserShopAfterPurchased(product.id, false);
            payment.amount -= price;
        }
        else
        {
            UpdateUserShopAfterPurchased(product.id, false);
        }
        item.amount += product.itemAmount;
        return true;
    }

    /// <summary>Starts or extends a subscription by its duration in whole days.</summary>
    public static void SubscribeTo(int subscriptionId, bool isSave)
    {
        var records = UserSubscription.Instance.subscriptionDataList;
        Log.Info("{0} {1}", subscriptionId, records.Count);
        var record = UserSubscription.Instance.GetBySubscriptionId(subscriptionId);
        if (record is null)
        {
            Log.Info("Not found subscription with subscriptionId = {0}", subscriptionId);
        }
        else
        {
            if (!record.subbed)
            {
                record.subbed = true;
                record.subDate = SaveDate.Now();
            }
            var duration = SubscriptionMaster.Instance.GetDefaultBySubscriptionId(subscriptionId)?.duration ?? 0;
            record.dayRemain += duration / 24;
        }
        SaveIf(isSave);
    }

    /// <summary>Grants a subscription's items (instant ones when first bought, daily ones when due) and saves.</summary>
    public static void AddItemFromSubscription(int subId, bool firstBought, bool additional)
    {
        var record = UserSubscription.Instance.GetBySubscriptionId(subId);
        if (record is null)
        {
            return;
        }
        var ready = SubscriptionReadyToGet(subId);
        record.lastReceive = SaveDate.Now();
        foreach (var row in SubscriptionMaster.Instance.GetBySubscriptionId(subId))
        {
            if (firstBought)
            {
                AddItem(row.itemId, row.instantAmount, false);
            }
            if (ready || (firstBought && !additional))
            {
                AddItem(row.itemId, row.dailyAmount, false);
            }
        }
        if (!additional)
        {
            record.dayRemain--;
        }
        DataManager.Instance.SaveAllUserData();
    }

    /// <summary>True when the subscription runs, has days left, and a whole day has passed since the last claim.</summary>
    public static bool SubscriptionReadyToGet(int subId)
    {
        var record = UserSubscription.Instance.GetBySubscriptionId(subId);
        if (record is not { subbed: true, dayRemain: > 0 })
        {
            return false;
        }
        var last = SaveDate.Parse(record.lastReceive);
        return last == DateTime.MinValue || WallClock.Now - last >= TimeSpan.FromHours(24);
    }

    /// <summary>What <see cref="AddItemFromSubscription"/> reports as granted with the same flags (item id to amount).</summary>
    public static Dictionary<int, int> GetItemFromSubscription(int subId, bool firstBought, bool additional)
    {
        var items = new Dictionary<int, int>();
        foreach (var row in SubscriptionMaster.Instance.GetBySubscriptionId(subId))
        {
            var amount = (firstBought ? row.instantAmount : 0) + (additional ? 0 : row.dailyAmount);
            items[row.itemId] = items.GetValueOrDefault(row.itemId) + amount;
        }
        return items;
    }

    private static void AdvanceCurrentStage(int stageId)
    {
        var status = UserStatus.Instance.statusData;
        var current = status.currentQuestStageId;
        if (stageId < current)
        {
            return;
        }
        var chapter = QuestStageMaster.Instance.GetChapterByStageId(stageId);
        var next = QuestStageMaster.Instance.GetByStageId(current + 1)
            .FirstOrDefault(r => r.difficulty == (int)Enums.StageDifficulty.Normal && r.chapterId == chapter);
        if (chapter == QuestStageMaster.NoChapter || next is null)
        {
            return;
        }
        status.currentQuestStageId = current + 1;
        UserQuestStage.Instance.AddNewQuestStageStatus(current + 1);
    }

    private static void AddItemIf(int itemId, int amount, bool isSave, Func<ItemMasterData, bool> allowed)
    {
        var record = UserItem.Instance.GetByItemId(itemId);
        var row = record is null ? null : ItemMaster.Instance.GetById(itemId);
        if (record is null || row is null || !allowed(row))
        {
            return;
        }
        Grant(record, row, amount);
        SaveIf(isSave);
    }

    private static void Grant(UserItemData record, ItemMasterData row, int amount)
    {
        if (row.type != (int)Enums.ItemType.Survivor)
        {
            record.amount += amount;
            return;
        }
        if (UserSurvivor.Instance.GetBySurvivorId(row.id) is not { owned: true })
        {
            UserSurvivor.Instance.UnlockSurvivor(row.id);
        }
    }

    private static void ChangeAmount(int itemId, int delta, bool isSave)
    {
        var record = UserItem.Instance.GetByItemId(itemId);
        if (record is null)
        {
            Log.Warning("The player has no record of item {0}", itemId);
            return;
        }
        record.amount += delta;
        SaveIf(isSave);
    }

    private static void SaveIf(bool isSave)
    {
        if (isSave)
        {
            DataManager.Instance.SaveAllUserData();
        }
    }
}
