/*
 * Turns analytics calls into lines of text, an event name followed by the arguments separated by
 * spaces, and appends them to one list in call order.
 */
using LastBasement.Game.Battle.Flow;

namespace LastBasement.Game.Tests.Battle;

internal sealed class RecordingAnalytics : IBattleAnalytics
{
    public readonly List<string> Events = [];

    public void LogLevelComplete(int level, int timePlayed, int difficulty) => Events.Add($"level_complete {level} {timePlayed} {difficulty}");

    public void LogLevelFail(int level, int failCount, int difficulty) => Events.Add($"level_fail {level} {failCount} {difficulty}");

    /// <summary>
    /// The recorded name is longest_win_streak, so assertions must match that text.
    /// </summary>
    public void LogWinStreak(int winCount) => Events.Add($"longest_win_streak {winCount}");

    public void LogUnitSpawned(int unitId) => Events.Add($"unit_spawned {unitId}");
}
