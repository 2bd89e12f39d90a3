namespace LastBasement.Game.Shell.Services;

/// <summary>
/// Makes the battle's ChapterInfo, the payload of "OnStartLevel", for a stage (counted from 0) and a
/// difficulty. The battle owns the type; the navigation service only sends it.
/// </summary>
public interface IChapterInfoFactory
{
    object Create(int stageId, int difficulty);
}
