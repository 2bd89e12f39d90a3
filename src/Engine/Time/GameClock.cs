namespace LastBasement.Engine;

/// <summary>
/// The engine's clocks. Scaled time drives gameplay, waits and the fixed step; unscaled time follows the
/// host's real frame time. Physics steps come from an accumulator over scaled time, so at time scale 0
/// no step runs.
/// </summary>
public sealed class GameClock
{
    public const float DefaultFixedDeltaTime = 0.02f;

    // Frame deltas arrive as floats; without a little slack 0.01 + 0.01 would fall short of one 0.02 step.
    internal const double Epsilon = 1e-6;

    private float _timeScale = 1f;
    private float _fixedDeltaTime = DefaultFixedDeltaTime;
    private float _deltaTime;
    private double _accumulator;

    /// <summary>Scaled seconds of this frame; inside a physics step it is the fixed step.</summary>
    public float DeltaTime => InFixedStep ? _fixedDeltaTime : _deltaTime;

    public float UnscaledDeltaTime { get; private set; }

    public double TimeSinceStartAsDouble { get; private set; }

    public double UnscaledTimeSinceStartAsDouble { get; private set; }

    public float TimeSinceStart => (float)TimeSinceStartAsDouble;

    public float UnscaledTimeSinceStart => (float)UnscaledTimeSinceStartAsDouble;

    /// <summary>0 freezes scaled time, scaled waits and physics steps; negative values count as 0.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsNaN(value) || value < 0f ? 0f : value;
    }

    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "The fixed step must be positive.");
    }

    /// <summary>At most this many physics steps per frame; a longer backlog is dropped so a stall cannot snowball.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 8;

    /// <summary>A frame's scaled delta never exceeds this, however long the frame took.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public int FrameCount { get; private set; }

    /// <summary>The frame rate the desktop host aims for; the headless host ignores it.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public bool InFixedStep { get; private set; }

    internal void BeginFrame(float unscaledDelta)
    {
        var unscaled = float.IsNaN(unscaledDelta) || unscaledDelta < 0f ? 0f : unscaledDelta;
        FrameCount++;
        UnscaledDeltaTime = unscaled;
        _deltaTime = MathF.Min(unscaled, MaximumDeltaTime) * _timeScale;
        UnscaledTimeSinceStartAsDouble += unscaled;
        TimeSinceStartAsDouble += _deltaTime;
        _accumulator += _deltaTime;
    }

    internal int TakeFixedSteps()
    {
        var steps = (int)Math.Floor((_accumulator + Epsilon) / _fixedDeltaTime);
        if (steps <= 0)
        {
            return 0;
        }
        _accumulator = Math.Max(0, _accumulator - steps * (double)_fixedDeltaTime);
        return Math.Min(steps, MaxFixedStepsPerFrame);
    }

    internal void EnterFixedStep() => InFixedStep = true;

    internal void ExitFixedStep() => InFixedStep = false;
}
