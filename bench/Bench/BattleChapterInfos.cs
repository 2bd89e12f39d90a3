using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Shell.Services;

namespace LastBasement.Bench;

/// <summary>The battle's own ChapterInfo, as the application hands it to the navigation service.</summary>
public sealed class BattleChapterInfos : IChapterInfoFactory
{
    public object Create(int stageId, int difficulty) => new ChapterInfo(stageId, difficulty);
}
