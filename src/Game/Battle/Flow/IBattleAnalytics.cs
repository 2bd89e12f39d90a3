namespace LastBasement.Game.Battle.Flow;

/// <summary>The analytics and attribution events the battle reports; the SDK wrappers implement it.</summary>
public interface IBattleAnalytics
{
    /// <summary>"level_complete" (level, timeplayed, mode) and "af_level_achieved" (af_level, af_score).</summary>
    void LogLevelComplete(int level, int timePlayed, int difficulty);

    /// <summary>"level_fail" (level, failcount, mode).</summary>
    void LogLevelFail(int level, int failCount, int difficulty);

    /// <summary>"longest_win_streak" (wincount).</summary>
    void LogWinStreak(int winCount);

    /// <summary>"unit_spawned" to analytics (unit_id) and attribution (unit_Id).</summary>
    void LogUnitSpawned(int unitId);
}
