/*
 * Builds and fills the entries of the passive list from the survivor's rank-up rows. Create makes
 * one blank state per row, and Fill later writes into those same states by position. Both order
 * the rows by rank, which is what keeps entry i and row i on the same rank.
 */
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Collection.Common;
using R3;

namespace LastBasement.Game.Screens.Collection.SurvivorDetail;

/// <summary>The unique passive list: one entry per rank row, the ranks reached at full strength, and the page's rank line.</summary>
public static class UniquePassiveFill
{
    public const int LastRank = 5;

    /// <summary>One entry state per rank-up row of the survivor, by rank.</summary>
    public static List<UniquePassiveDetailViewState> Create(int survivorId) =>
        SurvivorRankUpMaster.Instance.GetBySurvivorId(survivorId).OrderBy(r => r.rank).Select(_ => new UniquePassiveDetailViewState()).ToList();

    public static void Fill(IReadOnlyList<UniquePassiveDetailViewState> entries, ReactiveProperty<string?> passiveRank, int survivorId)
    {
        // A survivor without a save record counts as rank 0, so rows from rank 1 up show as
        // unreached.
        var r = UserSurvivor.Instance.GetBySurvivorId(survivorId)?.rank ?? 0;
        passiveRank.Value = StringUtility.FormatString(Constant.Localized.KeyToLog("survivor_detail_unique_passive_rank_reached"), [Numerals.Rank(r)]);
        var rows = SurvivorRankUpMaster.Instance.GetBySurvivorId(survivorId).OrderBy(row => row.rank).ToList();
        var rankSkillId = SurvivorMaster.Instance.GetBySurvivorId(survivorId)?.rankSkillId ?? 0;
        // Stops at the shorter list, so a differing count cannot index out of range.
        for (var i = 0; i < rows.Count && i < entries.Count; i++)
        {
            var q = rows[i].rank;
            var entry = entries[i];
            // With r = 3, ranks 1 to 3 are active and 4 and 5 are not.
            entry.IsActive.Value = r >= q;
            entry.IsLast.Value = q >= LastRank;
            var key = r < q ? "survivor_detail_unique_passive_rank_unreached" : "survivor_detail_unique_passive_rank_reached";
            entry.RankTitle.Value = StringUtility.FormatString(Constant.Localized.KeyToLog(key), [Numerals.Rank(q)]);
            entry.PassiveDetail.Value = SurvivorRankUpFill.PassiveText(rankSkillId, q);
        }
    }
}
