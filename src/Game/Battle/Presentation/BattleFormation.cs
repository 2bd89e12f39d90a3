using LastBasement.Game.Core.Data.Tables;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>The launch overrides of a battle's formation, checked against the tables before anything starts.</summary>
public static class BattleFormation
{
    /// <summary>The launch option and the id of an override the tables do not have, or none.</summary>
    public static (string Option, string Problem)? Unknown(IReadOnlyList<int>? survivors, IReadOnlyList<(int Main, int Sub)>? loadouts)
    {
        if (survivors?.FirstOrDefault(id => id != -1 && !SurvivorMaster.Instance.Rows.Any(r => r.survivorId == id), -1) is { } s and not -1)
        {
            return ("--formation", $"names no survivor of the tables: {s}");
        }
        var ids = loadouts?.SelectMany(p => new[] { p.Main, p.Sub }) ?? [];
        if (ids.FirstOrDefault(id => id != -1 && !LoadoutMaster.Instance.Rows.Any(r => r.loadoutId == id), -1) is var l and not -1)
        {
            return ("--loadouts", $"names no loadout of the tables: {l}");
        }
        return null;
    }
}
