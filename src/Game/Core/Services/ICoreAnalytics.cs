namespace LastBasement.Game.Core.Services;

/// <summary>What the save records and rules report to the analytics and attribution services.</summary>
public interface ICoreAnalytics
{
    /// <summary>An event without parameters, sent to both the analytics and the attribution service.</summary>
    void LogEventToBoth(string eventName);

    /// <summary>A finished tutorial step, sent to the analytics service.</summary>
    void LogTutorialComplete(int tutorialId);
}
