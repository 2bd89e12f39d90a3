namespace LastBasement.Engine.Async;

/// <summary>
/// Awaitable waits on the engine's frames and game time; continuations resume on the main thread.
/// Use these instead of Task.Delay, which runs on wall-clock time off the main thread.
/// </summary>
public static class Frames
{
    private static FrameWaits Waits => EngineLoop.Require().Waits;

    /// <summary>Counted in scaled game time (stands still at time scale 0) unless <paramref name="ignoreTimeScale"/>.</summary>
    public static Task Delay(int milliseconds, bool ignoreTimeScale = false, CancellationToken cancellationToken = default) =>
        Waits.Delay(milliseconds, ignoreTimeScale, cancellationToken);

    public static Task NextFrame(CancellationToken cancellationToken = default) => Waits.NextFrame(cancellationToken);

    /// <summary>Checked once per frame from the next frame on.</summary>
    public static Task WaitUntil(Func<bool> condition, CancellationToken cancellationToken = default) =>
        Waits.When(condition, expected: true, cancellationToken);

    public static Task WaitWhile(Func<bool> condition, CancellationToken cancellationToken = default) =>
        Waits.When(condition, expected: false, cancellationToken);
}
