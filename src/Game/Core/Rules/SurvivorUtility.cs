using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Save.Records;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Data.Tables.Rows;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Core.Rules;

/// <summary>Survivor progression (level, rank, evolve), the overall level, evolve bonuses and small reads.</summary>
public static class SurvivorUtility
{
    /// <summary>Raises the level by 1 for gold and experience; the rank's level cap is the screen's to enforce.</summary>
    public static void DoLevelUp(int survivorId)
    {
        var record = Record(survivorId);
        if (record is null)
        {
            return;
        }
        if (record.level >= Constant.SurvivorLevelLimit)
        {
            Log.Info("Survivor is at max level");
            return;
        }
        var cost = GetLevelUpCost(survivorId);
        if (cost is null)
        {
            return;
        }
        if (!UserUtility.TryPay(cost.supply, cost.experience, "Not enough material to evolve"))
        {
            return;
        }
        record.level++;
        CoreHooks.Analytics?.LogEventToBoth("level_up_tap");
        DataManager.SaveAfterChange();
    }

    /// <summary>
    /// The cost row of the survivor's next level-up, the one <see cref="DoLevelUp"/> charges: row L at rank 1, else
    /// L + 5 × rank − 1 of its upgrade curve; none without a record, a survivor row or that cost row.
    /// </summary>
    public static SurvivorUpgradeMasterData? GetLevelUpCost(int survivorId)
    {
        var record = Record(survivorId);
        var survivor = record is null ? null : SurvivorMaster.Instance.GetBySurvivorId(survivorId);
        if (record is null || survivor is null)
        {
            return null;
        }
        var costRow = record.rank == 1 ? record.level : record.level + 5 * record.rank - 1;
        return SurvivorUpgradeMaster.Instance.GetByUpgradeId(survivor.upgradeId, costRow);
    }

    /// <summary>Raises the rank by 1 for the rank row's two items and resets the level to 1; the row's gold is not charged.</summary>
    public static void DoRankUp(int survivorId)
    {
        var record = Record(survivorId);
        if (record is null)
        {
            return;
        }
        if (record.rank >= Constant.RankUpLimit)
        {
            Log.Info("Survivor rank is maxed");
            return;
        }
        var row = SurvivorRankUpMaster.Instance.GetBySurvivorId(survivorId, record.rank);
        if (row is null)
        {
            return;
        }
        if (Held(row.item_1) < row.amount_1 || Held(row.item_2) < row.amount_2)
        {
            Log.Info("Not enough material to rank up");
            return;
        }
        UserUtility.ConsumeItem(row.item_1, row.amount_1, false);
        UserUtility.ConsumeItem(row.item_2, row.amount_2, false);
        record.level = 1;
        record.rank++;
        CoreHooks.Analytics?.LogEventToBoth("rank_up_tap");
        DataManager.SaveAfterChange();
    }

    /// <summary>Raises the evolve step by 1 for gold; the row's item cost is not charged.</summary>
    public static void DoEvolve(int survivorId)
    {
        var record = Record(survivorId);
        if (record is null)
        {
            return;
        }
        if (record.evolveStep >= Constant.EvolveLimit)
        {
            Log.Info("Survivor has been fully awakened");
            return;
        }
        var cost = EvolveCostMaster.Instance.GetBySurvivorId(survivorId, record.evolveStep);
        if (cost is null)
        {
            return;
        }
        if (!UserUtility.TryPay(cost.supply, 0, "Not enough material to evolve"))
        {
            return;
        }
        record.evolveStep++;
        DataManager.SaveAfterChange();
    }

    /// <summary>The overall level: the level plus the level limits of every rank below the current one.</summary>
    public static int GetActualLevel(int survivorId)
    {
        var record = Record(survivorId);
        if (record is null)
        {
            return 0;
        }
        var level = record.level;
        for (var rank = 1; rank < record.rank; rank++)
        {
            level += SurvivorRankUpMaster.Instance.GetBySurvivorId(survivorId, rank)?.levelLimit ?? 0;
        }
        return level;
    }

    /// <summary>A copy of the stat row with the survivor's evolve bonus (per overall level) added; the stored row is untouched.</summary>
    public static SurvivorStatMasterData AddEvolveStatTo(SurvivorStatMasterData baseStat)
    {
        var evolve = EvolveStatMaster.Instance.GetBySurvivorId(baseStat.survivorId, GetUserEvolveStep(baseStat.survivorId));
        if (evolve is null)
        {
            return baseStat with { };
        }
        float level = baseStat.level;
        var melee = 0f;
        var ranged = 0f;
        var explosion = 0f;
        void AddTo(int attackType, float amount)
        {
            switch (attackType)
            {
                case (int)Enums.DamageType.Melee:
                    melee += amount;
                    break;
                case (int)Enums.DamageType.Ranged:
                    ranged += amount;
                    break;
                case (int)Enums.DamageType.Explosion:
                    explosion += amount;
                    break;
            }
        }
        AddTo(baseStat.attackType1, evolve.primaryDamage * level);
        AddTo(baseStat.attackType2, evolve.secondaryDamage * level);
        return baseStat with
        {
            hp = baseStat.hp + evolve.hp * level,
            meleeDamage = baseStat.meleeDamage + melee,
            rangedDamage = baseStat.rangedDamage + ranged,
            explosionDamage = baseStat.explosionDamage + explosion,
        };
    }

    public static float GetPrimaryAttackDamage(SurvivorStatMasterData survivorStat) => DamageOf(survivorStat, survivorStat.attackType1);

    public static float GetSecondaryAttackDamage(SurvivorStatMasterData survivorStat) => DamageOf(survivorStat, survivorStat.attackType2);

    public static string AttackTypeToString(int attackType) => attackType switch
    {
        0 => "Melee DMG",
        1 => "Ranged DMG",
        2 => "Explosion DMG",
        _ => "",
    };

    public static string AttackTypeToLoc(int attackType) => attackType switch
    {
        0 => Constant.Localized.KeyToLog("stat_meleedmg"),
        1 => Constant.Localized.KeyToLog("stat_rangeddmg"),
        2 => Constant.Localized.KeyToLog("stat_explodmg"),
        _ => "",
    };

    public static string RarityToString(int rarity) => rarity switch
    {
        0 => "R",
        1 => "SR",
        2 => "SSR",
        _ => "",
    };

    /// <summary>Whether any formation slot holds the id (so -1 while a slot is empty).</summary>
    public static bool IsInFormation(int survivorId) => FormationUtility.GetPositionInFormation(survivorId) != -1;

    public static int GetUserSurvivorLevel(int survivorId) => Record(survivorId)?.level ?? 0;

    public static int GetUserEvolveStep(int survivorId) => Record(survivorId)?.evolveStep ?? 0;

    private static float DamageOf(SurvivorStatMasterData stat, int attackType) => attackType switch
    {
        0 => stat.meleeDamage,
        1 => stat.rangedDamage,
        2 => stat.explosionDamage,
        _ => 0f,
    };

    private static int Held(int itemId) => UserItem.Instance.GetByItemId(itemId)?.amount ?? 0;

    private static UserSurvivorData? Record(int survivorId)
    {
        var record = UserSurvivor.Instance.GetBySurvivorId(survivorId);
        if (record is null)
        {
            Log.Warning("The player has no record of survivor {0}", survivorId);
        }
        return record;
    }
}
