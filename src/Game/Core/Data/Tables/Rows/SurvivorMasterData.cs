using LastBasement.Game.Core.Data.Tables;

namespace LastBasement.Game.Core.Data.Tables.Rows;

/// <summary>One survivor.</summary>
public sealed record SurvivorMasterData(
    int survivorId,
    int rarity,
    int group1,
    int group2,
    int role,
    int upgradeId,
    [KeyAlias("skillId")] int passiveSkillId,
    int rankSkillId,
    string? name,
    string? shortDescription,
    string? longDescription,
    string? speech,
    int modelId,
    int infectedZombieId);
