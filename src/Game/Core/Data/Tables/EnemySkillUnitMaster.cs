using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The enemies' passive skills.</summary>
public sealed class EnemySkillUnitMaster : SkillTable<EnemySkillUnitMaster, EnemySkillUnitMasterData>
{
}
