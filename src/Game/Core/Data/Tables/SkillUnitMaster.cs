using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The survivors' passive skills.</summary>
public sealed class SkillUnitMaster : SkillTable<SkillUnitMaster, SkillUnitMasterData>
{
}
