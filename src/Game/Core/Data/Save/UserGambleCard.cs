using LastBasement.Game.Core.Data.Save.Records;

namespace LastBasement.Game.Core.Data.Save;

/// <summary>The gamble cards; the class has no file and nothing loads or saves it.</summary>
public sealed class UserGambleCard : User<UserGambleCard>
{
    public List<UserGambleCardData> gambleCardDataList = new();

    public override bool SaveData(string path) => Save(gambleCardDataList, path);

    public override void LoadData(string path) =>
        gambleCardDataList = Load<List<UserGambleCardData>>(path) ?? new List<UserGambleCardData>();
}
