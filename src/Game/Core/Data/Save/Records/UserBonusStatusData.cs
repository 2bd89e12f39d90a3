namespace LastBasement.Game.Core.Data.Save.Records;

/// <summary>Whether one community bonus was claimed. Fields are in file order; a key missing from the file leaves its zero value.</summary>
public sealed class UserBonusStatusData
{
    public int id;
    public bool received;
}
