using LastBasement.Game.Core.Data.Save.Records;

namespace LastBasement.Game.Core.Data.Save;

/// <summary>Survivor stats as save records; the class has no file and nothing loads or saves it.</summary>
public sealed class UserSurvivorStat : User<UserSurvivorStat>
{
    public List<UserSurvivorStatData> survivorStatDataList = new();

    public override bool SaveData(string path) => Save(survivorStatDataList, path);

    public override void LoadData(string path) =>
        survivorStatDataList = Load<List<UserSurvivorStatData>>(path) ?? new List<UserSurvivorStatData>();
}
