using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The survivors' rank skills; the level is the rank.</summary>
public sealed class SkillRankMaster : SkillTable<SkillRankMaster, SkillRankMasterData>
{
}
