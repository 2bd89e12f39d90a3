using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Save.Records;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Data.Tables.Rows;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Core.Rules;

/// <summary>Loadout level-up and ascend, and the level scaling of a loadout's values.</summary>
public static class LoadoutUtility
{
    /// <summary>Raises the level by 1 for gold and experience; the ascend stage's cap is the screen's to enforce.</summary>
    public static void DoLevelUp(int loadoutId)
    {
        var record = Record(loadoutId);
        if (record is null)
        {
            return;
        }
        if (record.level >= Constant.LoadoutLevelLimit)
        {
            Log.Info("Survivor is at max level");
            return;
        }
        var loadout = LoadoutMaster.Instance.GetByLoadoutId(loadoutId);
        var cost = loadout is null ? null : LoadoutUpgradeMaster.Instance.GetByUpgradeId(loadout.upgradeId, record.level);
        if (cost is null)
        {
            return;
        }
        if (!UserUtility.TryPay(cost.gold, cost.experience, "Not enough material to evolve"))
        {
            return;
        }
        record.level++;
        DataManager.Instance.SaveAllUserData();
    }

    /// <summary>Raises the ascend stage by 1 for the ascend row's gold; its items are shown, not charged.</summary>
    public static void DoAscend(int loadoutId)
    {
        var record = Record(loadoutId);
        if (record is null)
        {
            return;
        }
        if (record.ascend >= Constant.AscendLimit)
        {
            Log.Info("Survivor is at max level");
            return;
        }
        var row = LoadoutAscendMaster.Instance.GetByLoadoutId(loadoutId, record.ascend);
        if (row is null)
        {
            return;
        }
        if (!UserUtility.TryPay(row.gold, 0, "Not enough gold to evolve"))
        {
            return;
        }
        record.ascend++;
        DataManager.Instance.SaveAllUserData();
    }

    /// <summary>A copy of the mechanic row with each value grown by its increment × (level − 1).</summary>
    public static LoadoutMechanicMasterData GetFinalMechanicLoadout(int level, LoadoutMechanicMasterData data)
    {
        float steps = level - 1;
        return data with
        {
            param_1 = data.param_1 + data.increment_1 * steps,
            param_2 = data.param_2 + data.increment_2 * steps,
            param_3 = data.param_3 + data.increment_3 * steps,
        };
    }

    /// <summary>A copy of the result row with each value grown by its increment × (level − 1).</summary>
    public static LoadoutResultMasterData GetFinalResultLoadout(int level, LoadoutResultMasterData data)
    {
        float steps = level - 1;
        return data with
        {
            param_1 = data.param_1 + data.increment_1 * steps,
            param_2 = data.param_2 + data.increment_2 * steps,
            param_3 = data.param_3 + data.increment_3 * steps,
        };
    }

    private static UserLoadoutData? Record(int loadoutId)
    {
        var record = UserLoadout.Instance.GetByLoadoutId(loadoutId);
        if (record is null)
        {
            Log.Warning("The player has no record of loadout {0}", loadoutId);
        }
        return record;
    }
}
