namespace LastBasement.Engine.Async;

/// <summary>One awaited frame condition: a delay on game time, the next frame, or a condition.</summary>
internal sealed class FrameWait
{
    public FrameWait(int readyFrame, double dueTime, bool unscaled, Func<bool>? condition, bool expected)
    {
        ReadyFrame = readyFrame;
        DueTime = dueTime;
        Unscaled = unscaled;
        Condition = condition;
        Expected = expected;
    }

    public TaskCompletionSource Completion { get; } = new();

    public int ReadyFrame { get; }

    public double DueTime { get; }

    public bool Unscaled { get; }

    public Func<bool>? Condition { get; }

    public bool Expected { get; }

    public CancellationTokenRegistration Registration { get; set; }
}
