using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>A table of skill modifiers: a skill at a level is every row of that (skill id, level) in file order.</summary>
public abstract class SkillTable<T, TRow> : MasterTable<T, TRow>
    where T : SkillTable<T, TRow>, new()
    where TRow : SkillModifierMasterData
{
    // All three skill tables report misses with the same text.
    private const string MissText = "SkillUnit data with SkillId {0} and Level {1} not found!";

    public TRow? GetBySkillId(int skillId, int level) =>
        First(r => r.skillId == skillId && r.level == level, MissText, skillId, level);

    public List<TRow> GetAllBySkillId(int skillId, int level) =>
        AllOrWarn(r => r.skillId == skillId && r.level == level, MissText, skillId, level);
}
