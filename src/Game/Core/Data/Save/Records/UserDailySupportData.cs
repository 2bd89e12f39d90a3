namespace LastBasement.Game.Core.Data.Save.Records;

/// <summary>The daily-support ads watched today. Fields are in file order; a key missing from the file leaves its zero value.</summary>
public sealed class UserDailySupportData
{
    public int numberWatch;
    public string? lastLogin;
}
