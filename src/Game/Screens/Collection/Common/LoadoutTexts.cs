using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Data.Tables.Rows;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Screens.Collection.Common;

/// <summary>A loadout's texts; the mechanic and result are filled from the base values of their rows (the level is not read).</summary>
public static class LoadoutTexts
{
    /// <summary>Shows the loadout's picture, name, cost, cooldown, mechanic and result; an unknown loadout leaves them as they are.</summary>
    public static void FillDetail(ILoadoutDetailTexts texts, int loadoutId)
    {
        if (LoadoutMaster.Instance.GetByLoadoutId(loadoutId) is not { } loadout)
        {
            return;
        }
        var mechanic = LoadoutMechanicMaster.Instance.GetByMechanicId(loadout.mechanicId);
        texts.LoadoutResourceKey.Value = Constant.Textures.GetLoadoutModel(loadout.modelId);
        texts.Name.Value = Constant.Localized.KeyToLog(loadout.name ?? "");
        texts.Cost.Value = NumberText.Of(mechanic?.cost ?? 0);
        texts.Cooldown.Value = NumberText.Of(mechanic?.prepareTime ?? 0f);
        texts.Mechanic.Value = Mechanic(loadout);
        texts.Result.Value = Result(loadout);
    }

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
