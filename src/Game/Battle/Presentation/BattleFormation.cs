using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Save.Records;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Rules;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>
/// The formation a window battle plays: the saved one, or launch overrides for that run only (never saved).
/// Survivors come at their saved level and rank; a survivor the save does not know comes at level 1.
/// </summary>
public sealed class BattleFormation
{
    public const int SurvivorSlots = 5;
    public const int LoadoutSlots = 3;

    public BattleFormation(IReadOnlyList<int> survivors, IReadOnlyList<(int Main, int Sub)> loadouts)
    {
        Survivors = survivors;
        Loadouts = loadouts;
    }

    public IReadOnlyList<int> Survivors { get; }

    public IReadOnlyList<(int Main, int Sub)> Loadouts { get; }

    /// <summary>The saved formation with whichever part the launch options give replaced.</summary>
    public static BattleFormation FromSave(IReadOnlyList<int>? survivors = null, IReadOnlyList<(int Main, int Sub)>? loadouts = null)
    {
        var f = UserFormation.Instance.formationData;
        return new BattleFormation(
            survivors ?? [f.position1, f.position2, f.position3, f.position4, f.position5],
            loadouts ?? [(f.loadoutMain1, f.loadoutSub1), (f.loadoutMain2, f.loadoutSub2), (f.loadoutMain3, f.loadoutSub3)]);
    }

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

    /// <summary>One card per filled survivor slot.</summary>
    public List<UnitInfo> Cards()
    {
        var cards = new List<UnitInfo>();
        foreach (var id in Survivors.Where(id => id >= 0))
        {
            var record = UserSurvivor.Instance.GetBySurvivorId(id);
            var level = Math.Max(1, SurvivorUtility.GetActualLevel(id));
            if (SurvivorMaster.Instance.GetBySurvivorId(id) is { } row && SurvivorStatMaster.Instance.GetBySurvivorId(id, level) is { } stat)
            {
                cards.Add(Utils.GetSurvivorInfoFromMasterData(row, stat, record));
            }
        }
        return cards;
    }

    /// <summary>The loadout pairs as a formation record, for the slots.</summary>
    public UserFormationData LoadoutRecord() => new()
    {
        loadoutMain1 = Loadouts[0].Main, loadoutSub1 = Loadouts[0].Sub,
        loadoutMain2 = Loadouts[1].Main, loadoutSub2 = Loadouts[1].Sub,
        loadoutMain3 = Loadouts[2].Main, loadoutSub3 = Loadouts[2].Sub,
    };
}
