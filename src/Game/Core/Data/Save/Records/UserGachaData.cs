namespace LastBasement.Game.Core.Data.Save.Records;

/// <summary>A gacha's draw state; nothing fills it. Fields are in file order; a key missing from the file leaves its zero value.</summary>
public sealed class UserGachaData
{
    public int gachaId;
    public int drawn;
    public int pityCount;
}
