using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The campaign stages by chapter and difficulty, with their rewards.</summary>
public sealed class QuestStageMaster : MasterTable<QuestStageMaster, QuestStageMasterData>
{
    /// <summary>The chapter of a stage without a Normal row.</summary>
    public const int NoChapter = -1;

    public QuestStageMasterData? GetById(int id) =>
        First(r => r.id == id, "QuestStage data with ID {0} not found!", id);

    public QuestStageMasterData? GetByStageId(int stageId, int difficulty) =>
        First(r => r.stageId == stageId && r.difficulty == difficulty, "QuestStage data with StageId {0} and Difficulty {1} not found!", stageId, difficulty);

    public QuestStageMasterData[] GetByStageId(int stageId) => All(r => r.stageId == stageId);

    public QuestStageMasterData[] GetByChapterId(int chapterId) => All(r => r.chapterId == chapterId);

    public QuestStageMasterData[] GetUniqueByDifficulty(int chapterId, int difficulty) =>
        All(r => r.chapterId == chapterId && r.difficulty == difficulty);

    /// <summary>The chapter of the stage's Normal row; <see cref="NoChapter"/> (after the miss text) without one.</summary>
    public int GetChapterByStageId(int stageId) => GetByStageId(stageId, 1)?.chapterId ?? NoChapter;

    /// <summary>The number of Normal stages in the stage's chapter; 0 for a stage without a chapter.</summary>
    public int GetChapterLengthByStageId(int stageId)
    {
        var chapter = GetChapterByStageId(stageId);
        return chapter == NoChapter ? 0 : GetUniqueByDifficulty(chapter, 1).Length;
    }
}
