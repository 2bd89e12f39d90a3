/*
 * Tracks which community bonuses have been received. LoadData fills the list from the bonus table
 * when nothing is stored, otherwise it keeps the stored records and tops them up through
 * RecordSync.AddMissing. Lookups scan the list by bonus id and return null when there is no match.
 */
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data.Save.Records;
using LastBasement.Game.Core.Data.Tables;

namespace LastBasement.Game.Core.Data.Save;

/// <summary>The community bonuses claimed, one record per bonus row ("/UserBonusData.json").</summary>
public sealed class UserBonusStatus : User<UserBonusStatus>
{
    public List<UserBonusStatusData> bonusDataList = new();

    public override bool SaveData(string path) => Save(bonusDataList, path);

    public override void LoadData(string path)
    {
        var records = Load<List<UserBonusStatusData>>(path);
        if (records is not { Count: > 0 })
        {
            Log.Info("Initialize user bonus status!");
            bonusDataList = new List<UserBonusStatusData>();
            foreach (var row in BonusStatusMaster.Instance.Rows)
            {
                Add(row.id);
            }
            return;
        }
        // The field must point at the loaded list first: the callback below adds unreceived
        // records through it.
        bonusDataList = records;
        RecordSync.AddMissing(BonusStatusMaster.Instance.Rows, r => r.id, bonusDataList, r => r.id, r => Add(r.id));
    }

    public UserBonusStatusData? GetByBonusStatusId(int bonusId) => bonusDataList.FirstOrDefault(r => r.id == bonusId);

    private void Add(int bonusId) => bonusDataList.Add(new UserBonusStatusData { id = bonusId, received = false });
}
