using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Data.Tables.Rows;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Screens.Collection.Common;

/// <summary>A loadout's mechanic and result texts, filled from the base values of their rows (the level is not read).</summary>
public static class LoadoutTexts
{
    public static string Mechanic(LoadoutMasterData loadout)
    {
        var row = LoadoutMechanicMaster.Instance.GetByMechanicId(loadout.mechanicId);
        return row is null ? "" : Fill(loadout.mechanicDescription, [(row.param_1, row.dataType_1), (row.param_2, row.dataType_2), (row.param_3, row.dataType_3)]);
    }

    public static string Result(LoadoutMasterData loadout)
    {
        var row = LoadoutResultMaster.Instance.GetByResultId(loadout.resultId);
        return row is null ? "" : Fill(loadout.resultDescription, [(row.param_1, row.dataType_1), (row.param_2, row.dataType_2), (row.param_3, row.dataType_3)]);
    }

    private static string Fill(string? key, (float Value, int DataType)[] values) =>
        StringUtility.FormatString(Constant.Localized.KeyToLog(key ?? ""), values.Select(v => (object)NumberText.Of(StringUtility.ApplyDataType(v.Value, v.DataType))).ToList());
}
