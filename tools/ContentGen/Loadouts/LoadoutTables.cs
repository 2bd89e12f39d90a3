/*
 * Turns the loadout catalog and the shared curves into five tables. One loadout id serves as type,
 * mechanic, result and model id, which is what joins the Loadout, LoadoutMechanic and
 * LoadoutResult rows. Ascend rows are made per loadout and stage, while the level-up costs exist
 * once and are shared through the upgrade id.
 */
using LastBasement.Tools.ContentGen.Output;
using LastBasement.Tools.ContentGen.Texts;

namespace LastBasement.Tools.ContentGen.Loadouts;

/// <summary>Loadout rows, their mechanic and result values, the level-up curve and the ascend stages.</summary>
internal static class LoadoutTables
{
    /// <summary>
    /// Written both in the Loadout rows and in the LoadoutUpgrade rows; the two must agree for a
    /// loadout to find its costs.
    /// </summary>
    public const int UpgradeCurve = 1;

    public static IEnumerable<Table> Build()
    {
        yield return new Table("Loadout", LoadoutCatalog.All.Select(l => new Row()
            .Int("loadoutId", l.Id)
            .Int("type", l.Id)
            .Int("mechanicId", l.Id)
            .Int("resultId", l.Id)
            .Int("upgradeId", UpgradeCurve)
            .Text("name", Keys.LoadoutName(l.Id))
            .Text("mechanicDescription", Keys.LoadoutMechanic(l.Id))
            .Text("resultDescription", Keys.LoadoutResult(l.Id))
            .Int("modelId", l.Id)).ToList());
        yield return new Table("LoadoutAscend", LoadoutCatalog.All.SelectMany(Ascends).ToList());
        yield return new Table("LoadoutMechanic", LoadoutCatalog.All.Select(l =>
            Params(new Row().Int("mechanicId", l.Id), l.Mechanic)
                .Float("prepareTime", l.PrepareTime)
                .Int("cost", l.Cost)).ToList());
        yield return new Table("LoadoutResult", LoadoutCatalog.All.Select(l =>
            Params(new Row().Int("resultId", l.Id), l.Result)).ToList());
        yield return new Table("LoadoutUpgrade", Upgrades().ToList());
    }

    /// <summary>
    /// Adds to the row it is given and returns that same row, so callers can go on chaining. The
    /// array length sets which fields exist, and GameRows rejects missing or unknown ones, hence
    /// the Param.None padding in the catalog. Values keep four decimals: Overload's -0.0004
    /// survives, but -0.00004 would become 0.
    /// </summary>
    private static Row Params(Row row, Param[] values)
    {
        for (var i = 0; i < values.Length; i++)
        {
            row.Float($"param_{i + 1}", values[i].Value)
                .Float($"increment_{i + 1}", values[i].Increment)
                .Int($"dataType_{i + 1}", values[i].DataType);
        }

        return row;
    }

    private static IEnumerable<Row> Ascends(LoadoutSpec l)
    {
        for (var stage = 1; stage <= Curves.AscendLevelLimits.Count; stage++)
        {
            // The id joins loadout and stage: Dead End, id 1, at stage 2 gives 12. This stays
            // unique up to ten stages; an eleventh of loadout 0 would give 11, which is Dead End's
            // first.
            yield return new Row()
                .Int("id", l.Id * 10 + stage)
                .Int("loadoutId", l.Id)
                .Int("stage", stage)
                .Int("levelLimit", Curves.AscendLevelLimits[stage - 1])
                .Int("gold", Curves.AscendGold(stage))
                .Int("item_1", Ids.Blueprint)
                .Int("amount_1", Curves.AscendBlueprints(stage))
                .Int("item_2", Ids.LoadoutExperience)
                .Int("amount_2", 100 * stage);
        }
    }

    /// <summary>Rows for every level a loadout can leave: 1 up to one below the highest cap.</summary>
    private static IEnumerable<Row> Upgrades()
    {
        var top = Curves.AscendLevelLimits.Max();
        for (var level = 1; level < top; level++)
        {
            // Ids start at 0 for level 1, so a second curve would need its own id range.
            yield return new Row()
                .Int("id", level - 1)
                .Int("upgradeId", UpgradeCurve)
                .Int("level", level)
                .Int("gold", Curves.LoadoutLevelUpGold(level))
                .Int("experience", Curves.LoadoutLevelUpExperience(level));
        }
    }
}
