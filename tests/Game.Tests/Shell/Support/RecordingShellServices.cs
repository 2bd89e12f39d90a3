using LastBasement.Game.Shell.Services;

namespace LastBasement.Game.Tests.Shell.Support;

/// <summary>The neighbouring services as journal lines; the ChapterInfo it makes is a plain (stage, difficulty) pair.</summary>
public sealed class RecordingShellServices : IConsentFlow, ILevelStartAnalytics, ILobbyMusic, IChapterInfoFactory
{
    private readonly List<string> _journal;

    public RecordingShellServices(List<string> journal) => _journal = journal;

    public ShellServices Services => new() { Consent = this, Analytics = this, LobbyMusic = this, ChapterInfos = this };

    public void CallGDPR() => _journal.Add("CallGDPR");

    public void LogEventStart(int level, int mode) => _journal.Add($"level_start {level} {mode}");

    public void PlayLobbyBGM() => _journal.Add("PlayLobbyBGM");

    public object Create(int stageId, int difficulty) => (stageId, difficulty);
}
