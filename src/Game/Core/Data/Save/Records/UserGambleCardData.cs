namespace LastBasement.Game.Core.Data.Save.Records;

/// <summary>A gamble card; nothing stores it. Fields are in file order; a key missing from the file leaves its zero value.</summary>
public sealed class UserGambleCardData
{
    public int cardId;
    public int level;
    public int evolveStep;
    public int type;
}
