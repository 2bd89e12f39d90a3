/*
 * Keeps rewarded-ad progress in memory between LoadData and SaveData. A load either builds a fresh
 * record for each ads row or keeps the stored list and lets RecordSync.AddMissing call Add for
 * rows without a record. The two watch methods both end in Watch, which compares the count with
 * the limit in the ads table; neither saves.
 */
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data.Save.Records;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Save;

/// <summary>The rewarded-ad watch counts, one record per ads row ("/UserAdsData.json").</summary>
public sealed class UserAds : User<UserAds>
{
    public List<UserAdsData> userAdsDataList = new();

    public override bool SaveData(string path) => Save(userAdsDataList, path);

    public override void LoadData(string path)
    {
        var records = Load<List<UserAdsData>>(path);
        if (records is not { Count: > 0 })
        {
            Log.Info("Initialize user ads!");
            userAdsDataList = new List<UserAdsData>();
            foreach (var row in AdsMaster.Instance.Rows)
            {
                Add(row);
            }
            return;
        }
        // Assigned before AddMissing because Add appends to this field, so new records land in the
        // loaded list.
        userAdsDataList = records;
        RecordSync.AddMissing(AdsMaster.Instance.Rows, r => r.id, userAdsDataList, r => r.id, Add);
    }

    public UserAdsData? GetAdsById(int adsId) => userAdsDataList.FirstOrDefault(r => r.id == adsId);

    public void WatchAdsId(int adsId)
    {
        var record = GetAdsById(adsId);
        if (record is not null)
        {
            Watch(record);
        }
    }

    public void WatchAdsIdInGroup(int groupId)
    {
        foreach (var record in userAdsDataList.Where(r => r.groupId == groupId))
        {
            Watch(record);
        }
    }

    private static void Watch(UserAdsData record)
    {
        record.watchTimes++;
        var row = AdsMaster.Instance.GetById(record.id);
        // With a limit of 3, the third watch clears canWatch. Without a table row the count still
        // rises but canWatch stays as it was.
        if (row is not null && record.watchTimes >= row.limit)
        {
            record.canWatch = false;
        }
    }

    private void Add(AdsMasterData row) =>
        userAdsDataList.Add(new UserAdsData { id = row.id, groupId = row.groupId, watchTimes = 0, canWatch = true });
}
