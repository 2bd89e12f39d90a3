/*
 * Turns the saved rank and the rank-up tables into the texts, flags and item amounts of the
 * rank-up panel. Fill creates the item states on its first run and reuses them later, so views
 * bound to them stay valid. It then reads the save record, the survivor row and the current rank's
 * row, and writes the panel from these. Run it again after the save changes, as nothing here
 * listens for changes.
 */
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Collection.Common;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Items;

namespace LastBasement.Game.Screens.Collection.SurvivorDetail;

/// <summary>
/// Fills the rank-up panel: the rank line, the next rank's level cap and passive, and the two items the rule takes
/// (the rank row's gold is not charged, so it is not shown).
/// </summary>
public static class SurvivorRankUpFill
{
    public const string RankLine = "Rank {0} ➡ <color=#79DE29>{1}</color>";
    public const string RankAlone = "Rank {0}";
    public const int ItemCount = 2;

    public static void Fill(SurvivorRankUpViewState panel, int survivorId)
    {
        if (panel.ItemsRequireViewStates.Count == 0)
        {
            panel.SetItems(Enumerable.Range(0, ItemCount).Select(_ => new ItemRequireViewState()).ToList());
        }
        var record = UserSurvivor.Instance.GetBySurvivorId(survivorId);
        var survivor = SurvivorMaster.Instance.GetBySurvivorId(survivorId);
        // The item states already exist by now, so the view can still bind even when nothing else
        // is filled.
        if (record is null || survivor is null)
        {
            return;
        }
        var r = record.rank;
        // The rank whose passive is shown: the next one, or the current one at the top, so the
        // passive text does not ask for a rank above the limit.
        var n = r < Constant.RankUpLimit ? r + 1 : r;
        var row = SurvivorRankUpMaster.Instance.GetBySurvivorId(survivorId, r);
        var limit = row?.levelLimit ?? Constant.SurvivorLevelLimit;
        panel.IsMax.Value = r >= Constant.RankUpLimit;
        // The arrow line needs a rank from 1 to one below the limit; other ranks are shown alone.
        panel.Rank.Value = r >= 1 && r < Constant.RankUpLimit
            ? RichTextColors.Format(RankLine, Numerals.Rank(r), Numerals.Rank(r + 1))
            : RichTextColors.Format(RankAlone, Numerals.Rank(r));
        panel.NextRank.Value = r < Constant.RankUpLimit ? Numerals.Rank(r + 1) : "";
        panel.LevelCap.Value = StringUtility.FormatString(Constant.Localized.KeyToLog("survivor_detail_rank_up_cap"), [limit]);
        // Compares the level only. The items held are shown in their own rows and do not enter
        // here.
        panel.CanRankUp.Value = record.level >= limit;
        panel.PassiveTitle.Value = StringUtility.FormatString(Constant.Localized.KeyToLog("survivor_detail_rank_up_unique_passive"), [Numerals.Rank(n)]);
        panel.PassiveInfo.Value = PassiveText(survivor.rankSkillId, n);
        panel.GoldCost.Value = "";
        var items = panel.ItemsRequireViewStates;
        if (row is null)
        {
            items[0].IsDisabled.Value = true;
            items[1].IsDisabled.Value = true;
            return;
        }
        items[0].SetRequirement(row.item_1, Held(row.item_1), row.amount_1);
        items[1].SetRequirement(row.item_2, Held(row.item_2), row.amount_2);
    }

    /// <summary>The rank skill's description at rank <paramref name="rank"/>, filled with its value in percent.</summary>
    public static string PassiveText(int rankSkillId, int rank)
    {
        var modifier = SkillRankMaster.Instance.GetBySkillId(rankSkillId, rank);
        var name = modifier is null ? null : SkillNameMaster.Instance.GetBySkillId(modifier.skillId);
        if (modifier is null || name?.description is null)
        {
            return "";
        }
        // The stored value is a fraction, so 0.25 is shown as 25; any percent sign has to come
        // from the localised text.
        return StringUtility.FormatString(Constant.Localized.KeyToLog(name.description), [NumberText.Of(modifier.value * 100f)]);
    }

    /// <summary>
    /// An item with no save record counts as 0 held.
    /// </summary>
    private static int Held(int itemId) => UserItem.Instance.GetByItemId(itemId)?.amount ?? 0;
}
