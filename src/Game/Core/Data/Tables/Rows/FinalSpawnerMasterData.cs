using LastBasement.Game.Core.Data.Tables;

namespace LastBasement.Game.Core.Data.Tables.Rows;

/// <summary>One spawn step of a final wave.</summary>
public sealed record FinalSpawnerMasterData(
    int spawnerId,
    int enemyId,
    int level,
    float time,
    bool isClear,
    int numberCount,
    int fixedPosition) : ISpawnStep;
