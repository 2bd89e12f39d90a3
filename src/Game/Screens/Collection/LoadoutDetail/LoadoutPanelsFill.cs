using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Collection.Common;
using LastBasement.Game.Screens.Collection.SurvivorDetail;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Items;

namespace LastBasement.Game.Screens.Collection.LoadoutDetail;

/// <summary>
/// Fills both loadout panels from the record: the values at this level and the next, the cost the rule takes, the
/// stage's cap (a missing cost row, as at the top of the last stage, maxes the level-up), and the ascend's gold.
/// </summary>
public static class LoadoutPanelsFill
{
    public const string LevelLine = "Level {0} → {1}";
    public const string LevelAlone = "Level {0}";
    public const string AscendLine = "Ascend {0} ➡ <color=#78DE29>{1}</color>";
    public const string AscendAlone = "Ascend {0}";
    public const int RowCount = 4;

    public static void FillLevelUp(LoadoutLevelUpViewState panel, int loadoutId)
    {
        while (panel.LoadoutArgumentViewStates.Count < RowCount)
        {
            panel.LoadoutArgumentViewStates.Add(new SurvivorLevelUpArgumentViewState());
        }
        var loadout = LoadoutMaster.Instance.GetByLoadoutId(loadoutId);
        var record = UserLoadout.Instance.GetByLoadoutId(loadoutId);
        if (loadout is null || record is null)
        {
            return;
        }
        var level = record.level;
        var cost = LoadoutUpgradeMaster.Instance.GetByUpgradeId(loadout.upgradeId, level);
        var stage = LoadoutAscendMaster.Instance.GetByLoadoutId(loadoutId, record.ascend);
        // At the stage's cap the next level is out of reach until the ascend, so no row promises it.
        var atTop = level >= Constant.LoadoutLevelLimit || cost is null || stage is null || level >= stage.levelLimit;
        panel.LoadoutId.Value = loadoutId;
        panel.Level.Value = RichTextColors.Format(atTop ? LevelAlone : LevelLine, level, level + 1);
        var mechanic = LoadoutMechanicMaster.Instance.GetByMechanicId(loadout.mechanicId);
        var result = LoadoutResultMaster.Instance.GetByResultId(loadout.resultId);
        var rows = panel.LoadoutArgumentViewStates;
        if (mechanic is not null)
        {
            Row(rows[0], $"loadout_mechanic_param_{loadout.mechanicId}_1", mechanic.param_1, mechanic.increment_1, mechanic.dataType_1, level, atTop);
            Row(rows[1], $"loadout_mechanic_param_{loadout.mechanicId}_2", mechanic.param_2, mechanic.increment_2, mechanic.dataType_2, level, atTop);
        }
        if (result is not null)
        {
            Row(rows[2], $"loadout_result_param_{loadout.resultId}_1", result.param_1, result.increment_1, result.dataType_1, level, atTop);
            Row(rows[3], $"loadout_result_param_{loadout.resultId}_2", result.param_2, result.increment_2, result.dataType_2, level, atTop);
        }
        panel.GoldCost.Value = cost?.gold ?? 0;
        panel.ExpCost.Value = cost?.experience ?? 0;
        panel.IsMax.Value = atTop;
    }

    public static void FillAscend(LoadoutAscendViewState panel, int loadoutId)
    {
        while (panel.AscendItemRequireViewStates.Count < 2)
        {
            panel.AscendItemRequireViewStates.Add(new ItemRequireViewState());
        }
        // The ascend takes gold only: its items are not shown, since nothing charges them.
        foreach (var item in panel.AscendItemRequireViewStates)
        {
            item.IsDisabled.Value = true;
        }
        var record = UserLoadout.Instance.GetByLoadoutId(loadoutId);
        if (record is null)
        {
            return;
        }
        var stage = LoadoutAscendMaster.Instance.GetByLoadoutId(loadoutId, record.ascend);
        var next = LoadoutAscendMaster.Instance.GetByLoadoutId(loadoutId, record.ascend + 1);
        panel.LoadoutId.Value = loadoutId;
        panel.Stage.Value = record.ascend is >= 1 and < Constant.AscendLimit
            ? RichTextColors.Format(AscendLine, Numerals.Ascend(record.ascend), Numerals.Ascend(record.ascend + 1))
            : RichTextColors.Format(AscendAlone, Numerals.Ascend(record.ascend));
        panel.GoldCost.Value = stage?.gold ?? 0;
        panel.LevelCap.Value = stage?.levelLimit ?? 0;
        panel.NextLevelCap.Value = next?.levelLimit ?? stage?.levelLimit ?? 0;
        panel.CanAscend.Value = stage is not null && record.level >= stage.levelLimit;
        panel.IsMax.Value = record.ascend >= Constant.AscendLimit;
    }

    /// <summary>Whether the loadout sits at its stage's cap, where the level-up is not asked for.</summary>
    public static bool AtCap(int loadoutId)
    {
        var record = UserLoadout.Instance.GetByLoadoutId(loadoutId);
        var stage = record is null ? null : LoadoutAscendMaster.Instance.GetByLoadoutId(loadoutId, record.ascend);
        return record is not null && stage is not null && record.level >= stage.levelLimit;
    }

    private static void Row(SurvivorLevelUpArgumentViewState row, string labelKey, float param, float increment, int dataType, int level, bool atTop)
    {
        var p = StringUtility.ApplyDataType(param, dataType);
        var i = StringUtility.ApplyDataType(increment, dataType);
        row.ArgumentName.Value = Constant.Localized.KeyToLog(labelKey);
        // Each from the base: adding the increment to the shown value would carry its rounding (8.4 + 0.2 → 8.599999).
        row.CurrentBonus.Value = p + i * (level - 1);
        row.NextBonus.Value = p + i * level;
        row.IsDisabled.Value = i == 0f;
        row.IsMaxed.Value = atTop;
    }
}
