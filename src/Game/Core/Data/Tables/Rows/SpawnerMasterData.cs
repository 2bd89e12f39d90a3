using LastBasement.Game.Core.Data.Tables;

namespace LastBasement.Game.Core.Data.Tables.Rows;

/// <summary>One spawn step of a wave list.</summary>
public sealed record SpawnerMasterData(
    int spawnerId,
    int enemyId,
    int level,
    float time,
    bool isClear,
    int numberCount,
    int fixedPosition,
    int prespawnPose) : ISpawnStep;
