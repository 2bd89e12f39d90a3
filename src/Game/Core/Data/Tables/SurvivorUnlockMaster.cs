using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>How survivors are unlocked.</summary>
public sealed class SurvivorUnlockMaster : MasterTable<SurvivorUnlockMaster, SurvivorUnlockMasterData>
{
    public SurvivorUnlockMasterData? GetBySurvivorId(int survivorId) =>
        First(r => r.survivorId == survivorId, "SurvivorUnlock data with SurvivorUnlockId {0} not found!", survivorId);

    /// <summary>Every row of the unlock type and parameters; the parameters compare as exact floats.</summary>
    public SurvivorUnlockMasterData[] GetByParam(int type, float param_1, float param_2) =>
        All(r => r.unlockType == type && r.param_1 == param_1 && r.param_2 == param_2);
}
