using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Core.Sdk.Analytics;
using LastBasement.Game.Core.Sdk.Consent;
using LastBasement.Game.Shell.Services;

namespace LastBasement.App.Wiring;

/// <summary>The services the navigation service calls, answered by the SDK wrappers and the battle.</summary>
public sealed class ShellWiring : IConsentFlow, ILevelStartAnalytics, IChapterInfoFactory
{
    public void CallGDPR() => GDPRScript.Instance?.CallGDPR();

    public void LogEventStart(int level, int mode) => HandleAnalytics.Instance?.LogEventStart(level, mode);

    public object Create(int stageId, int difficulty) => new ChapterInfo(stageId, difficulty);
}
