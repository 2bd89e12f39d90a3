namespace LastBasement.Game.Shell.Services;

/// <summary>The analytics wrapper's "level_start" event (HandleAnalytics.LogEventStart).</summary>
public interface ILevelStartAnalytics
{
    /// <summary>Sends "level_start" with the stage number counted from 1 and the difficulty.</summary>
    void LogEventStart(int level, int mode);
}
