namespace LastBasement.Game.Core.Data.Save.Records;

/// <summary>How many of one item the player holds. Fields are in file order; a key missing from the file leaves its zero value.</summary>
public sealed class UserItemData
{
    public int id;
    public int itemId;
    public int amount;
    public string? expiredDate;
}
