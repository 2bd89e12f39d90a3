using LastBasement.Engine.Logging;

namespace LastBasement.Game.Shell.Services;

/// <summary>
/// What the shell calls until the subsystem that owns a service registers it: a warning that the call
/// went nowhere. A battle cannot start without its ChapterInfo, so that one fails.
/// </summary>
internal sealed class UnwiredShellServices : IConsentFlow, ILevelStartAnalytics, ILobbyMusic, IChapterInfoFactory
{
    public static UnwiredShellServices Instance { get; } = new();

    public void CallGDPR() => Skipped("the consent flow", "CallGDPR");

    public void LogEventStart(int level, int mode) => Skipped("analytics", "LogEventStart");

    public void PlayLobbyBGM() => Skipped("the audio manager", "PlayLobbyBGM");

    public object Create(int stageId, int difficulty) =>
        throw new InvalidOperationException("No ChapterInfo factory is registered: the battle cannot start.");

    private static void Skipped(string service, string member) =>
        Log.Warning("{0} is not registered: {1} skipped", service, member);
}
