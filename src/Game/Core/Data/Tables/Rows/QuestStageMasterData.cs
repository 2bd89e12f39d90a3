namespace LastBasement.Game.Core.Data.Tables.Rows;

/// <summary>One campaign stage at one difficulty, with its five reward slots.</summary>
public sealed record QuestStageMasterData(
    int id,
    int stageId,
    int chapterId,
    int difficulty,
    string? name,
    string? title,
    string? description,
    string? target,
    int cost,
    int item_1,
    int amount_1,
    bool firstGet_1,
    int item_2,
    int amount_2,
    bool firstGet_2,
    int item_3,
    int amount_3,
    bool firstGet_3,
    int item_4,
    int amount_4,
    bool firstGet_4,
    int item_5,
    int amount_5,
    bool firstGet_5);
