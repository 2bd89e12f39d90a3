/*
 * Selects skill rows by survivor, or one row by survivor and skill together, through the inherited
 * helpers.
 */
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The survivors' skills; nothing loads this table.</summary>
public sealed class SkillMaster : MasterTable<SkillMaster, SkillMasterData>
{
    public SkillMasterData[] GetBySurvivorId(int survivorId) => All(r => r.survivorId == survivorId);

    /// <summary>
    /// Both ids must match; they fill the message's placeholders in this order.
    /// </summary>
    public SkillMasterData? GetByParam(int survivorId, int skillId) =>
        First(r => r.survivorId == survivorId && r.skillId == skillId, "SkillMaster data with SurvivorId {0} and {1} not found!", survivorId, skillId);
}
