using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Collection.SurvivorDetail;

/// <summary>
/// Fills the level-up panel from the save: the next level's stat rows (no evolve bonus) and the cost the rule will take.
/// At the rank's level cap, or where the next stat row or the cost row is missing, the panel is maxed and shows the
/// current values only.
/// </summary>
public static class SurvivorLevelUpFill
{
    public const string LevelLine = "Level {0} ➡ <color=#79DE29>{1}</color>";
    public const string LevelAlone = "Level {0}";
    public const string HealthName = "Health";
    public const int RowCount = 3;

    public static void Fill(SurvivorLevelUpViewState panel, int survivorId)
    {
        if (panel.ArgumentViewStates.Count == 0)
        {
            panel.SetArguments(Enumerable.Range(0, RowCount).Select(_ => new SurvivorLevelUpArgumentViewState()).ToList());
        }
        var record = UserSurvivor.Instance.GetBySurvivorId(survivorId);
        if (record is null)
        {
            return;
        }
        var limit = LevelLimit(survivorId, record.rank);
        var cost = SurvivorUtility.GetLevelUpCost(survivorId);
        var actual = SurvivorUtility.GetActualLevel(survivorId);
        var current = SurvivorStatMaster.Instance.GetBySurvivorId(survivorId, actual);
        var next = SurvivorStatMaster.Instance.GetBySurvivorId(survivorId, actual + 1);
        var atCap = record.level >= limit;
        var isMax = atCap || next is null || cost is null;
        panel.IsMax.Value = isMax;
        panel.Level.Value = RichTextColors.Format(atCap ? LevelAlone : LevelLine, record.level, record.level + 1);
        var shownNext = isMax ? current : next;
        var rows = panel.ArgumentViewStates;
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].IsMaxed.Value = isMax;
        }
        if (current is not null && shownNext is not null)
        {
            SetRow(rows[0], HealthName, current.hp, shownNext.hp);
            SetRow(rows[1], SurvivorUtility.AttackTypeToString(current.attackType1), SurvivorUtility.GetPrimaryAttackDamage(current),
                SurvivorUtility.GetPrimaryAttackDamage(shownNext));
            SetRow(rows[2], SurvivorUtility.AttackTypeToString(current.attackType2), SurvivorUtility.GetSecondaryAttackDamage(current),
                SurvivorUtility.GetSecondaryAttackDamage(shownNext));
        }
        if (cost is null || atCap)
        {
            panel.GoldCost.Value = "";
            panel.ExpCost.Value = "";
            return;
        }
        panel.GoldCost.Value = CostText(cost.supply, UserStatus.Instance.GetGold());
        panel.ExpCost.Value = CostText(cost.experience, UserStatus.Instance.GetExperience());
    }

    /// <summary>The rank's level cap; a rank without its row caps at the top level.</summary>
    public static int LevelLimit(int survivorId, int rank) =>
        SurvivorRankUpMaster.Instance.GetBySurvivorId(survivorId, rank)?.levelLimit ?? Core.Services.Constant.SurvivorLevelLimit;

    private static void SetRow(SurvivorLevelUpArgumentViewState row, string name, float current, float next)
    {
        row.ArgumentName.Value = name;
        row.CurrentBonus.Value = current;
        row.NextBonus.Value = next;
        row.IsDisabled.Value = next == 0f;
    }

    private static string CostText(int cost, int held) =>
        RichTextColors.Format(held < cost ? RichTextColors.Lack : "{0}", cost);
}
