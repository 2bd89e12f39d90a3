namespace LastBasement.Game.Core.Data.Tables.Rows;

/// <summary>How a survivor is unlocked and at which level.</summary>
public sealed record SurvivorUnlockMasterData(
    int survivorId,
    int unlockType,
    float param_1,
    float param_2,
    int initialLevel);
