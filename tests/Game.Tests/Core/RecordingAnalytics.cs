using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Tests.Core;

/// <summary>Keeps what the core reports, as "event name" or "tutorial id".</summary>
public sealed class RecordingAnalytics : ICoreAnalytics
{
    public List<string> Events { get; } = new();

    public void LogEventToBoth(string eventName) => Events.Add(eventName);

    public void LogTutorialComplete(int tutorialId) => Events.Add($"tutorial {tutorialId}");
}
