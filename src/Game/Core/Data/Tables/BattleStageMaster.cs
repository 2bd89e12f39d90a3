using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The set-up of every stage at every difficulty.</summary>
public sealed class BattleStageMaster : MasterTable<BattleStageMaster, BattleStageMasterData>
{
    public BattleStageMasterData? GetById(int id) =>
        First(r => r.id == id, "Battle stage data with ID {0} not found!", id);

    /// <summary>The stage's set-up at the difficulty, or nothing, silently.</summary>
    public BattleStageMasterData? GetByStageId(int stageId, int difficulty) =>
        FirstOrNone(r => r.stageId == stageId && r.difficulty == difficulty);
}
