namespace LastBasement.Game.Core.Data.Tables.Rows;

/// <summary>One step of a survivor level-up cost curve.</summary>
public sealed record SurvivorUpgradeMasterData(
    int id,
    int upgradeId,
    int level,
    int supply,
    int experience);
