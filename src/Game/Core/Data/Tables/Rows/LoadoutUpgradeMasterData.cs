namespace LastBasement.Game.Core.Data.Tables.Rows;

/// <summary>One step of a loadout level-up cost curve.</summary>
public sealed record LoadoutUpgradeMasterData(
    int id,
    int upgradeId,
    int level,
    int gold,
    int experience);
