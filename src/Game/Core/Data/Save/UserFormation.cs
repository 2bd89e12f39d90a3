using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data.Save.Records;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Core.Data.Save;

/// <summary>The battle formation ("/UserFormationData.json").</summary>
public sealed class UserFormation : User<UserFormation>
{
    public UserFormationData formationData = NewRecord();

    public override bool SaveData(string path) => Save(formationData, path);

    public override void LoadData(string path)
    {
        var record = Load<UserFormationData>(path);
        if (record is null)
        {
            Log.Info("Initialize user formation!");
            ClearAndInit();
            return;
        }
        formationData = record;
    }

    /// <summary>The one formation record; the argument is not compared.</summary>
    public UserFormationData GetFormationByUserId(int userId) => formationData;

    /// <summary>Puts the survivor into the first empty slot; nowhere when all five are taken.</summary>
    public void AddToFormation(int survivorId) =>
        FormationUtility.ReplaceSurvivorAt(FormationUtility.GetFirstEmptyPosition(), survivorId);

    public void ClearAndInit() => formationData = NewRecord();

    private static UserFormationData NewRecord() => new()
    {
        id = 0,
        userId = Constant.TempUserId,
        position1 = Constant.DefaultSurvivorId,
        position2 = -1,
        position3 = -1,
        position4 = -1,
        position5 = -1,
        unitType1 = 1,
        unitType2 = 1,
        unitType3 = 1,
        unitType4 = 1,
        unitType5 = 1,
        loadoutMain1 = -1,
        loadoutSub1 = -1,
        loadoutMain2 = -1,
        loadoutSub2 = -1,
        loadoutMain3 = -1,
        loadoutSub3 = -1,
    };
}
