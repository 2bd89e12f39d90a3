namespace LastBasement.Game.Core.Data.Tables.Rows;

/// <summary>One kind of base.</summary>
public sealed record BasementMasterData(
    int id,
    int type,
    int hp,
    float levelIncrease,
    float meleeResistance,
    float rangedResistance,
    float explosionResistance,
    float fireResistance,
    float poisonResistance,
    float knockbackResistance,
    float stunResistance,
    float infectResistance,
    float paralyzeResistance,
    int modelId);
