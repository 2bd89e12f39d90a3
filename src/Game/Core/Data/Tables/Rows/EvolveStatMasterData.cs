namespace LastBasement.Game.Core.Data.Tables.Rows;

/// <summary>The per-level bonus of one evolve step of a survivor.</summary>
public sealed record EvolveStatMasterData(
    int id,
    int survivorId,
    int stage,
    float hp,
    float primaryDamage,
    float secondaryDamage);
