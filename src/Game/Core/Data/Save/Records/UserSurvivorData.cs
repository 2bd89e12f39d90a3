namespace LastBasement.Game.Core.Data.Save.Records;

/// <summary>One survivor of the player's collection. Fields are in file order; a key missing from the file leaves its zero value.</summary>
public sealed class UserSurvivorData
{
    public int id;
    public int survivorId;
    public bool owned;
    public int level;
    public int rank;
    public int evolveStep;
    public int killmarkCount;
    public int gambleCard1;
    public int gambleCard2;
    public int gambleCard3;
    public bool isNew;
}
