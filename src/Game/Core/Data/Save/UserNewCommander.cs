using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data.Save.Records;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Core.Data.Save;

/// <summary>The seven-day new-commander gift ("/UserNewCommanderData.json").</summary>
public sealed class UserNewCommander : User<UserNewCommander>
{
    public UserNewCommanderData commanderData = new() { loginDay = 0, lastLogin = "" };

    /// <summary>The gift page is offered until the eighth login day.</summary>
    public bool CanShow => commanderData.loginDay < 8;

    public override bool SaveData(string path) => Save(commanderData, path);

    public override void LoadData(string path)
    {
        var record = Load<UserNewCommanderData>(path);
        if (record is null)
        {
            Log.Info("Initialize user commander data");
            commanderData = new UserNewCommanderData { loginDay = 0, lastLogin = "" };
            return;
        }
        commanderData = record;
    }

    /// <summary>On the first call of a calendar day, steps the login day and writes this file alone.</summary>
    public bool IsNewDay()
    {
        if (!SaveDate.IsOtherDay(commanderData.lastLogin))
        {
            return false;
        }
        NewDay();
        return true;
    }

    public void NewDay()
    {
        commanderData.lastLogin = SaveDate.Now();
        commanderData.loginDay++;
        DataManager.Instance.SaveUserFile(this, Constant.JsonUser.NewCommanderDataPath);
    }
}
