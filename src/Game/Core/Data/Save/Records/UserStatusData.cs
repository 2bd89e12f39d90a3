namespace LastBasement.Game.Core.Data.Save.Records;

/// <summary>The player status. Fields are in file order; a key missing from the file leaves its zero value.</summary>
public sealed class UserStatusData
{
    public int id;
    public int userId;
    public string? name;
    public int level;
    public int currentQuestStageId;
    public bool isNew;
    public string? lastLogin;
}
