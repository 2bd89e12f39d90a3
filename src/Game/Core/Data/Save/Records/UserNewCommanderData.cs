namespace LastBasement.Game.Core.Data.Save.Records;

/// <summary>The seven-day gift progress. Fields are in file order; a key missing from the file leaves its zero value.</summary>
public sealed class UserNewCommanderData
{
    public int loginDay;
    public string? lastLogin;
}
