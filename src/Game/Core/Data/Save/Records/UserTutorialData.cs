namespace LastBasement.Game.Core.Data.Save.Records;

/// <summary>Whether one tutorial step is still pending. Fields are in file order; a key missing from the file leaves its zero value.</summary>
public sealed class UserTutorialData
{
    public int id;
    public int tutorialId;
    public bool isNew;
}
