/*
 * Maintains the survivor collection, in which unowned survivors have records too. LoadData either
 * rebuilds the list through ClearAndInit or checks the stored one, adds records for new rows and
 * refreshes the new markers. UnlockSurvivor turns a record into an owned one and takes its
 * starting level from the unlock table.
 */
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data.Save.Records;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Core.Data.Save;

/// <summary>The survivor collection, one record per survivor row ("/UserSurvivorData.json").</summary>
public sealed class UserSurvivor : User<UserSurvivor>
{
    public List<UserSurvivorData> survivorDataList = new();

    protected override object? Records => survivorDataList;

    public override void LoadData(string path)
    {
        var records = Load<List<UserSurvivorData>>(path);
        if (records is not { Count: > 0 })
        {
            Log.Info("Initialize user survivor!");
            ClearAndInit();
            return;
        }
        survivorDataList = records;
        // Negative kill marks are set to 0 in the records themselves, so the next save writes the
        // corrected counts.
        RecordSync.WarnOutOfRange(path,
            RecordSync.Unknown(records, r => r.survivorId, id => SurvivorMaster.Instance.GetBySurvivorId(id) is not null, "survivor ids"),
            RecordSync.NegativeAsZero(records, r => r.killmarkCount, r => r.killmarkCount = 0, r => r.survivorId, "kill marks of survivors"));
        RecordSync.AddMissing(SurvivorMaster.Instance.Rows, r => r.survivorId, survivorDataList, r => r.survivorId, r => AddNewSurvivor(r.survivorId));
        foreach (var row in SurvivorMaster.Instance.Rows)
        {
            // Not null here, because AddMissing has just covered the same rows by the same id.
            var record = GetBySurvivorId(row.survivorId)!;
            if (!record.owned)
            {
                // Unowned survivors are marked new again on each load; owned ones keep their
                // stored marker.
                record.isNew = true;
            }
        }
    }

    public void AddNewSurvivor(int survivorId) => survivorDataList.Add(NewRecord(survivorId));

    /// <summary>
    /// Owns the survivor (adding its record when missing) at the unlock table's initial level. A survivor that is
    /// already owned keeps its level and rank.
    /// </summary>
    public void UnlockSurvivor(int survivorId)
    {
        var record = survivorDataList.LastOrDefault(r => r.survivorId == survivorId);
        if (record is null)
        {
            record = NewRecord(survivorId);
            survivorDataList.Add(record);
        }
        // Leaves before the level is written, since a repeated unlock would otherwise put a level
        // 30 survivor back to its initial level.
        if (record.owned)
        {
            return;
        }
        record.owned = true;
        // Without an unlock row the record's level stands, which is 1 for a fresh record.
        var unlock = SurvivorUnlockMaster.Instance.GetBySurvivorId(survivorId);
        if (unlock is not null)
        {
            record.level = unlock.initialLevel;
        }
    }

    public UserSurvivorData? GetBySurvivorId(int survivorId) => survivorDataList.FirstOrDefault(r => r.survivorId == survivorId);

    public void ClearAndInit()
    {
        survivorDataList = new List<UserSurvivorData>();
        foreach (var row in SurvivorMaster.Instance.Rows)
        {
            Log.Info("name: {0}", row.name);
            AddNewSurvivor(row.survivorId);
        }
        // Runs after the loop so that it finds the default survivor's record. Run earlier, it
        // would add one itself and the loop would add a second.
        UnlockSurvivor(Constant.DefaultSurvivorId);
    }

    private static UserSurvivorData NewRecord(int survivorId) => new()
    {
        id = survivorId,
        survivorId = survivorId,
        owned = false,
        level = 1,
        rank = 1,
        evolveStep = 0,
        isNew = true,
    };
}
