/*
 * Gives static access to the running engine's GameClock. Nothing is stored here: reads and writes
 * pass straight to that clock, so its rules on clamping, rejection and fixed-step deltas apply.
 */
namespace LastBasement.Engine;

/// <summary>The clocks of the running engine.</summary>
public static class Time
{
    /// <summary>
    /// Required afresh on each access rather than cached, so no stale clock is held between calls.
    /// </summary>
    private static GameClock Clock => EngineLoop.Require().Clock;

    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static float TimeSinceStart => Clock.TimeSinceStart;

    public static float UnscaledTimeSinceStart => Clock.UnscaledTimeSinceStart;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    /// <summary>
    /// The clock's setter throws for zero, negative or NaN values.
    /// </summary>
    public static float FixedDeltaTime
    {
        get => Clock.FixedDeltaTime;
        set => Clock.FixedDeltaTime = value;
    }

    public static float MaximumDeltaTime
    {
        get => Clock.MaximumDeltaTime;
        set => Clock.MaximumDeltaTime = value;
    }

    public static int FrameCount => Clock.FrameCount;

    public static int TargetFrameRate
    {
        get => Clock.TargetFrameRate;
        set => Clock.TargetFrameRate = value;
    }
}
