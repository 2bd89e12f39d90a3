/*
 * Holds the single player status record and offers shortcuts to currency amounts. The amounts are
 * not part of this record: each getter reads UserItem through Amount, so they are meaningful only
 * once UserItem has been loaded. The login stamp is set in memory and reaches the file with a
 * later SaveData.
 */
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data.Save.Records;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Core.Data.Save;

/// <summary>The player status ("/UserStatusData.json"); its last login is stamped on every load.</summary>
public sealed class UserStatus : User<UserStatus>
{
    public UserStatusData statusData = new();

    public override bool SaveData(string path) => Save(statusData, path);

    public override void LoadData(string path)
    {
        var record = Load<UserStatusData>(path);
        if (record is null)
        {
            Log.Info("Initialize user status!");
            statusData = NewRecord();
            return;
        }
        statusData = record;
        statusData.lastLogin = SaveDate.Now();
    }

    /// <summary>The one status record; the argument is not compared.</summary>
    public UserStatusData GetByUserId(int userId) => statusData;

    public int GetGold() => Amount(Constant.GoldId);

    public int GetCrystal() => Amount(Constant.CrystalId);

    public int GetFuel() => Amount(Constant.FuelId);

    public int GetExperience() => Amount(Constant.ExpId);

    public int GetLoadoutExperience() => Amount(Constant.LoadoutExpId);

    /// <summary>
    /// Resets the status alone; gold, crystals and other items stay in UserItem.
    /// </summary>
    public void ClearAndInit() => statusData = NewRecord();

    /// <summary>
    /// An item without a record counts as 0, so callers can't tell it from an empty balance.
    /// </summary>
    private static int Amount(int itemId) => UserItem.Instance.GetByItemId(itemId)?.amount ?? 0;

    private static UserStatusData NewRecord() => new()
    {
        id = 0,
        userId = Constant.TempUserId,
        name = "Player",
        level = 1,
        currentQuestStageId = Constant.DefaultQuestStageId,
        isNew = true,
        lastLogin = SaveDate.Now(),
    };
}
