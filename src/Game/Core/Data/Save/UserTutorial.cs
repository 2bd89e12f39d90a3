/*
 * Records which tutorial steps are still new to the player. LoadData creates a pending record for
 * each table row, or keeps the stored records and adds those for new rows. FinishTutorialId marks
 * a step as done and clears the running tutorial in RuntimeData, leaving the save to its caller.
 */
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data.Save.Records;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Core.Data.Save;

/// <summary>The tutorial steps still pending, one record per tutorial row ("/UserTutorialData.json").</summary>
public sealed class UserTutorial : User<UserTutorial>
{
    public List<UserTutorialData> tutorialDataList = new();

    public override bool SaveData(string path) => Save(tutorialDataList, path);

    public override void LoadData(string path)
    {
        var records = Load<List<UserTutorialData>>(path);
        if (records is not { Count: > 0 })
        {
            Log.Info("Initialize user tutorial!");
            ClearAndInit();
            return;
        }
        tutorialDataList = records;
        // Matching uses tutorialId, the same key as GetByTutorialId, and not the row's id.
        RecordSync.AddMissing(TutorialMaster.Instance.Rows, r => r.tutorialId, tutorialDataList, r => r.tutorialId, Add);
    }

    public UserTutorialData? GetByTutorialId(int tutorialId) => tutorialDataList.FirstOrDefault(r => r.tutorialId == tutorialId);

    /// <summary>Finishes the step (when it has a record), ends the tutorial in play and reports it; does not save.</summary>
    public void FinishTutorialId(int tutorialId)
    {
        var record = GetByTutorialId(tutorialId);
        if (record is not null)
        {
            record.isNew = false;
        }
        // Runs even when the step has no record, so play is not left marked as inside a tutorial.
        RuntimeData.Instance.TutorialInPlay = -1;
        // Skipped when no analytics hook is set.
        CoreHooks.Analytics?.LogTutorialComplete(tutorialId);
    }

    /// <summary>
    /// Makes each step pending again, including finished ones.
    /// </summary>
    public void ClearAndInit()
    {
        tutorialDataList = new List<UserTutorialData>();
        foreach (var row in TutorialMaster.Instance.Rows)
        {
            Add(row);
        }
    }

    private void Add(Tables.Rows.TutorialMasterData row) =>
        tutorialDataList.Add(new UserTutorialData { id = row.id, tutorialId = row.tutorialId, isNew = true });
}
