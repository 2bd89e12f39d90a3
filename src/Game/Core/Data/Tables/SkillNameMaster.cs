/*
 * Resolves a skill id to its name and icon row, with a message for an id that has none.
 */
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The skill names and icons.</summary>
public sealed class SkillNameMaster : MasterTable<SkillNameMaster, SkillNameMasterData>
{
    public SkillNameMasterData? GetBySkillId(int id) =>
        First(r => r.id == id, "SkillName data with id {0} not found!", id);
}
