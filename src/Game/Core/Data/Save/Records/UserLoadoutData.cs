namespace LastBasement.Game.Core.Data.Save.Records;

/// <summary>One loadout of the player's collection. Fields are in file order; a key missing from the file leaves its zero value.</summary>
public sealed class UserLoadoutData
{
    public int id;
    public int loadoutId;
    public bool owned;
    public int level;
    public int ascend;
}
