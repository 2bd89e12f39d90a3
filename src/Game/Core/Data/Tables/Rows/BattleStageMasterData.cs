namespace LastBasement.Game.Core.Data.Tables.Rows;

/// <summary>The set-up of one stage at one difficulty.</summary>
public sealed record BattleStageMasterData(
    int id,
    int stageId,
    int difficulty,
    int playerBasementId,
    int playerBasementLevel,
    int enemyBasementId,
    int enemyBasementLevel,
    int spawnerId);
