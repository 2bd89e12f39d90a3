namespace LastBasement.Game.Core.Data.Save.Records;

/// <summary>The progress of one reached stage at one difficulty. Fields are in file order; a key missing from the file leaves its zero value.</summary>
public sealed class UserQuestStageData
{
    public int id;
    public int stageId;
    public int difficulty;
    public bool isClear;
    public bool firstStar;
    public bool secondStar;
    public bool thirdStar;
}
