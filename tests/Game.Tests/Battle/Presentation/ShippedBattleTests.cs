using LastBasement.Game.Battle.Skills;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Tests.Battle.Presentation;

/// <summary>
/// The whole shipped campaign, every stage at every difficulty, autoplayed to its end, built as the game builds it,
/// with skills and loadouts on. Formations turn with the row, and the loadout pairs turn so that every main × sub
/// pair plays both at level 1 (even rows) and at the top of its ascend table (odd rows).
/// </summary>
public sealed class ShippedBattleTests
{
    private const int Kinds = 6;
    private const int SeveralRuns = 3;

    [Fact]
    public void Every_stage_row_autoplays_to_its_end_with_every_mechanic_side_effect_and_special_skill_firing()
    {
        var results = Rows().Select(SweepBattle.Play).ToList();

        var broken = results.Where(r => r.Ending is null || r.Errors.Count > 0)
            .Select(r => $"{r.Row}: {r.Ending ?? "no single OnWin or OnLose"}{string.Concat(r.Errors.Select(e => "\n  " + e))}").ToList();
        Assert.True(broken.Count == 0, string.Join("\n", broken));

        var missing = new List<string>();
        foreach (var top in new[] { false, true })
        {
            var set = results.Where(r => r.Row.TopOfAscend == top).ToList();
            var level = top ? "at the top of the ascend table" : "at level 1";
            var pairs = set.SelectMany(r => r.FiredPairs).ToHashSet();
            Missing(missing, $"main loadouts never fired {level}", Enumerable.Range(0, Kinds).Where(m => !pairs.Any(p => p.Main == m)));
            Missing(missing, $"main x sub pairs never fired {level}",
                Enumerable.Range(0, Kinds * Kinds).Select(Pair).Where(p => !pairs.Contains(p)));
            var sideEffects = set.SelectMany(r => r.SideEffects).ToHashSet();
            Missing(missing, $"side effects never set off {level}", Enumerable.Range(0, Kinds).Where(s => !sideEffects.Contains(s)));
        }
        var fired = results.SelectMany(r => r.SpecialsFired).ToHashSet();
        Missing(missing, "special enemies that came but never fired their skill",
            results.SelectMany(r => r.SpecialsPresent).Distinct().Where(k => !fired.Contains(k)).Order());
        // The other survivors' skills are standing buffs or ride on their hits: they never turn active.
        var survivorSkills = results.SelectMany(r => r.SurvivorSkillsFired).ToHashSet();
        Missing(missing, "survivor skills that never went off",
            new[] { nameof(ScottSkill), nameof(HughSandersSkill), nameof(MarchSkill) }.Where(s => !survivorSkills.Contains(s)));
        Missing(missing, $"survivor kinds deployed in fewer than {SeveralRuns} runs",
            SurvivorMaster.Instance.Rows.Select(s => s.survivorId).Where(id => results.Count(r => r.SurvivorsDeployed.Contains(id)) < SeveralRuns));
        Assert.True(missing.Count == 0, string.Join("\n", missing));
        Assert.NotEmpty(fired);
        Assert.Contains(results, r => r.Ending == ObserverKey.OnWin);
    }

    /// <summary>
    /// The stage rows in order. Each leads with one survivor kind in turn and adds only kinds that cost at least as
    /// much, so the autoplayer, which taps the first card it can pay, deploys the lead. Even rows play their loadouts
    /// at level 1, odd rows at the top of the ascend table; each half turns through all 36 main × sub pairs.
    /// </summary>
    private static IEnumerable<SweepRow> Rows()
    {
        ShippedTables.EnsureLoaded();
        var stageRows = BattleStageMaster.Instance.Rows.Select(r => (r.stageId, r.difficulty)).Distinct().Order().ToList();
        var kinds = SurvivorMaster.Instance.Rows.Select(r => r.survivorId).Order().ToList();
        int Cost(int kind) => SurvivorStatMaster.Instance.GetBySurvivorId(kind, 1)!.cost;
        for (var i = 0; i < stageRows.Count; i++)
        {
            var (stage, difficulty) = stageRows[i];
            var lead = kinds[i % kinds.Count];
            var others = kinds.Where(k => k != lead && Cost(k) >= Cost(lead)).ToList();
            var survivors = others.Skip(i % Math.Max(1, others.Count)).Concat(others).Distinct().Take(4).Prepend(lead).ToList();
            // Three consecutive pair numbers: their mains differ, so no two slots share a mechanic.
            var first = i / 2 * 3;
            var loadouts = Enumerable.Range(first, 3).Select(Pair).ToList();
            yield return new SweepRow(stage, difficulty, Seed: 100 + i, survivors, loadouts, TopOfAscend: i % 2 == 1);
        }
    }

    /// <summary>Pair number k (taken modulo 36) to its main and sub: each main meets every sub once over 36 numbers.</summary>
    private static (int Main, int Sub) Pair(int k) => (k % Kinds, (k / Kinds + k) % Kinds);

    private static void Missing<T>(List<string> missing, string what, IEnumerable<T> items)
    {
        var list = items.ToList();
        if (list.Count > 0)
        {
            missing.Add($"{what}: {string.Join(", ", list)}");
        }
    }
}
