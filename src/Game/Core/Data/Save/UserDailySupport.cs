/*
 * Counts the daily support ads watched and restarts the count when the calendar day changes.
 * LoadData runs the day check on a stored record, and IsNewDay passes to NewDay, which stamps the
 * date and clears the count. Saving goes through DataManager and covers all user data.
 */
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data.Save.Records;

namespace LastBasement.Game.Core.Data.Save;

/// <summary>The rewarded ads watched today for daily support ("/UserDailySupportData.json").</summary>
public sealed class UserDailySupport : User<UserDailySupport>
{
    public UserDailySupportData dailySupportData = new() { numberWatch = 0, lastLogin = "" };

    public int NumberWatch => dailySupportData.numberWatch;

    public override bool SaveData(string path) => Save(dailySupportData, path);

    public override void LoadData(string path)
    {
        var record = Load<UserDailySupportData>(path);
        if (record is null)
        {
            Log.Info("Initialize user daily support");
            dailySupportData = new UserDailySupportData { numberWatch = 0, lastLogin = "" };
            return;
        }
        dailySupportData = record;
        // On a new day this load also saves, by way of NewDay and ClearNumberWatch.
        IsNewDay();
    }

    /// <summary>On another calendar day than the last day change, starts a new day.</summary>
    public bool IsNewDay()
    {
        if (!SaveDate.IsOtherDay(dailySupportData.lastLogin))
        {
            return false;
        }
        NewDay();
        return true;
    }

    public void NewDay()
    {
        // Stamped before the clear, since the clear saves; in the other order the written record
        // would keep the old day.
        dailySupportData.lastLogin = SaveDate.Now();
        ClearNumberWatch(true);
    }

    public void ChangeNumberWatch(bool isSave)
    {
        dailySupportData.numberWatch++;
        SaveIf(isSave);
    }

    public void ClearNumberWatch(bool isSave)
    {
        dailySupportData.numberWatch = 0;
        SaveIf(isSave);
    }

    private static void SaveIf(bool isSave)
    {
        if (isSave)
        {
            DataManager.Instance.SaveAllUserData();
        }
    }
}
