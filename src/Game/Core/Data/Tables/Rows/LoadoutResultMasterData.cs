namespace LastBasement.Game.Core.Data.Tables.Rows;

/// <summary>The side effect of a sub loadout: three values at level 1 with their growth per level.</summary>
public sealed record LoadoutResultMasterData(
    int resultId,
    float param_1,
    float increment_1,
    int dataType_1,
    float param_2,
    float increment_2,
    int dataType_2,
    float param_3,
    float increment_3,
    int dataType_3);
