namespace LastBasement.Game.Battle.Flow;

/// <summary>The level to run; the level number reported or stored is stageId + 1.</summary>
public sealed class ChapterInfo(int stageId, int difficulty)
{
    public int stageId = stageId;
    public int difficulty = difficulty;
}
