using LastBasement.Game.Core.Data.Save.Records;

namespace LastBasement.Game.Core.Data.Save;

/// <summary>The gacha draws ("/UserGachaData.json"); loaded and saved with the others, but nothing adds records.</summary>
public sealed class UserGacha : User<UserGacha>
{
    public List<UserGachaData> gachaDataList = new();

    public override bool SaveData(string path) => Save(gachaDataList, path);

    public override void LoadData(string path) => gachaDataList = Load<List<UserGachaData>>(path) ?? new List<UserGachaData>();
}
