using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data.Save.Records;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Core.Data.Save;

/// <summary>
/// Stage progress ("/UserQuestStageData.json"): three records (Normal, Hard, Nightmare) per reached stage.
/// The chapter arguments are accepted and not used.
/// </summary>
public sealed class UserQuestStage : User<UserQuestStage>
{
    public List<UserQuestStageData> questStageDataList = new();

    public override bool SaveData(string path) => Save(questStageDataList, path);

    public override void LoadData(string path)
    {
        var records = Load<List<UserQuestStageData>>(path);
        if (records is not { Count: > 0 })
        {
            Log.Info("Initialize user quest stage!");
            ClearAndInit();
            return;
        }
        questStageDataList = records;
    }

    /// <summary>Adds the stage's three records when it has a Normal row; records already present are not checked.</summary>
    public void AddNewQuestStageStatus(int stageId)
    {
        if (QuestStageMaster.Instance.GetByStageId(stageId, (int)Enums.StageDifficulty.Normal) is null)
        {
            return;
        }
        for (var difficulty = 1; difficulty <= 3; difficulty++)
        {
            questStageDataList.Add(new UserQuestStageData { id = 1, stageId = stageId, difficulty = difficulty });
        }
    }

    /// <summary>Marks the record cleared; nothing when the stage has no record at that difficulty.</summary>
    public void UpdateClearQuestStage(int stageId, int difficulty)
    {
        var record = GetByQuestId(stageId, difficulty, 0);
        if (record is null)
        {
            Log.Warning("No progress record for stage {0} at difficulty {1}", stageId, difficulty);
            return;
        }
        record.isClear = true;
    }

    /// <summary>
    /// Above Normal, the lower difficulty must be fully cleared; stage 0 is then open, and any other stage once
    /// the previous stage is cleared. A previous stage without a record is not cleared.
    /// </summary>
    public bool IsUnlocked(int stageId, int difficulty, int chapter)
    {
        if (difficulty >= 2 && !IsDifficultCleared(difficulty - 1))
        {
            return false;
        }
        if (stageId == 0)
        {
            return true;
        }
        return questStageDataList.FirstOrDefault(r => r.stageId == stageId - 1)?.isClear ?? false;
    }

    public bool IsDifficultCleared(int difficulty) => !questStageDataList.Any(r => r.difficulty == difficulty && !r.isClear);

    public bool IsCleared(int stageId, int difficulty) => GetByQuestId(stageId, difficulty, 0)?.isClear ?? false;

    public bool IsCurrent(int stageId, int difficulty) =>
        questStageDataList.FirstOrDefault(r => r.difficulty == difficulty && !r.isClear)?.stageId == stageId;

    public UserQuestStageData? GetByQuestId(int stageId, int difficulty, int chapter) =>
        questStageDataList.FirstOrDefault(r => r.stageId == stageId && r.difficulty == difficulty);

    public int GetStageIndex(int stageId, int difficulty, int chapter)
    {
        var index = 0;
        foreach (var record in questStageDataList.Where(r => r.difficulty == difficulty))
        {
            if (record.stageId == stageId)
            {
                return index;
            }
            index++;
        }
        return -1;
    }

    public int GetClearedStage(int difficulty, int chapter) => questStageDataList.Count(r => r.difficulty == difficulty && r.isClear);

    public int GetStageStar(int stageId) => questStageDataList.Count(r => r.stageId == stageId && r.isClear);

    public void ClearAndInit()
    {
        questStageDataList = new List<UserQuestStageData>();
        AddNewQuestStageStatus(Constant.DefaultQuestStageId);
    }
}
