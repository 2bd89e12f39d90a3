namespace LastBasement.Engine.Tweening;

/// <summary>
/// Something that plays over time: a value tween or a sequence. A tween waits out its delay, then
/// plays its cycles; callbacks fire only while it plays forwards. A tween inside a sequence is
/// driven by that sequence and cannot be controlled on its own.
/// </summary>
public abstract class Tween
{
    private bool _alive = true;
    private bool _paused;
    private double _elapsed;
    private double _position;
    private bool _startupDone;
    private bool _started;
    private bool _completed;
    private int _completedLoops;
    private Func<bool>? _isAlive;
    private CancellationToken _lifetime;

    private protected Tween(float duration)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(duration);
        Duration = duration;
    }

    public object? Id { get; internal set; }

    /// <summary>Length of one cycle in seconds.</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; internal set; }

    /// <summary>Number of cycles; -1 loops for ever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    /// <summary>Plays on unscaled time, so it keeps running while the game's time scale is 0.</summary>
    public bool IgnoreTimeScale { get; internal set; }

    /// <summary>False once killed, completed, or stopped because its owner is gone.</summary>
    public bool IsActive => _alive && (Parent?.IsActive ?? true);

    public bool IsPlaying => IsActive && !_paused;

    public bool IsComplete => _completed;

    public int CompletedLoops => _completedLoops;

    /// <summary>Seconds played since the delay ended.</summary>
    public float Elapsed => (float)_position;

    internal Sequence? Parent { get; set; }

    internal Action? StartCallback { get; set; }

    internal Action? UpdateCallback { get; set; }

    internal Action? StepCompleteCallback { get; set; }

    internal Action? CompleteCallback { get; set; }

    internal Action? KillCallback { get; set; }

    /// <summary>Delay plus every cycle: the room the tween takes in a sequence.</summary>
    internal double SlotLength => Delay + TotalSpan;

    internal bool HasBegun => _startupDone || _elapsed > 0;

    private double TotalSpan => Duration <= 0f ? 0 : Loops < 0 ? double.PositiveInfinity : (double)Duration * Loops;

    private bool Halted => !Root.IsActive;

    private Tween Root => Parent?.Root ?? this;

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end, firing what that passes.</summary>
    public void Kill(bool complete = false)
    {
        EnsureRoot();
        if (!_alive)
            return;
        if (complete)
            Complete();
        else
            Stop();
    }

    /// <summary>Jumps to the end and kills the tween; an endless tween ends its current cycle.</summary>
    public void Complete()
    {
        EnsureRoot();
        if (!_alive)
            return;
        if (Loops < 0)
            Loops = _completedLoops + 1;
        _elapsed = Delay + TotalSpan;
        RenderAt(_elapsed, forward: true);
        if (_alive)
            Stop();
    }

    public void Pause()
    {
        EnsureRoot();
        _paused = true;
    }

    public void Play()
    {
        EnsureRoot();
        _paused = false;
    }

    internal void LinkTo(Func<bool> isAlive) => _isAlive = isAlive;

    internal void LinkTo(CancellationToken lifetime) => _lifetime = lifetime;

    /// <summary>Advances a top-level tween by one frame's time.</summary>
    internal void Tick(float delta)
    {
        if (_paused || !_alive)
            return;
        if (!IsLinkAlive())
        {
            Abandon();
            return;
        }
        if (delta > 0f)
            _elapsed += delta;
        RenderAt(_elapsed, forward: true);
        if (_completed && _alive)
            Stop();
    }

    /// <summary>Stops the tween without any callback.</summary>
    internal void Abandon() => _alive = false;

    /// <summary>Shows the tween at <paramref name="time"/> seconds from its start, delay included.</summary>
    internal void RenderAt(double time, bool forward)
    {
        if (!IsLinkAlive())
            return;
        if (forward)
            RenderForward(time - Delay);
        else
            RenderBackward(time - Delay);
    }

    /// <summary>Makes the tween ready to play again from its start (its captured start values stay).</summary>
    internal virtual void Reset()
    {
        _position = 0;
        _completedLoops = 0;
        _started = false;
        _completed = false;
    }

    /// <summary>Runs once, when the tween first plays.</summary>
    private protected virtual void Startup()
    {
    }

    /// <summary>Shows cycle <paramref name="cycle"/> at <paramref name="cycleTime"/> seconds into it.</summary>
    private protected abstract void ApplyCycle(int cycle, double cycleTime, bool forward);

    /// <summary>Called when cycle <paramref name="cycle"/> is about to play.</summary>
    private protected virtual void BeginCycle(int cycle)
    {
    }

    private void RenderForward(double target)
    {
        if (_completed || target < 0)
            return;
        if (!_startupDone)
        {
            _startupDone = true;
            Startup();
        }
        if (!_started)
        {
            _started = true;
            StartCallback?.Invoke();
            if (Halted)
                return;
        }

        var total = TotalSpan;
        target = Math.Min(target, total);
        var steps = AdvanceCycles(target);
        if (Halted)
            return;
        _position = target;

        UpdateCallback?.Invoke();
        for (var i = 0; i < steps && !Halted; i++)
            StepCompleteCallback?.Invoke();
        if (Halted || target < total)
            return;
        _completed = true;
        CompleteCallback?.Invoke();
    }

    private int AdvanceCycles(double target)
    {
        if (Duration <= 0f)
        {
            ApplyCycle(0, 0, forward: true);
            _completedLoops = 1;
            return 1;
        }

        var steps = 0;
        while (true)
        {
            var cycleStart = (double)_completedLoops * Duration;
            if (target < cycleStart + Duration)
            {
                ApplyCycle(_completedLoops, target - cycleStart, forward: true);
                return steps;
            }
            ApplyCycle(_completedLoops, Duration, forward: true);
            if (Halted)
                return steps;
            _completedLoops++;
            steps++;
            if (Loops >= 0 && _completedLoops >= Loops)
                return steps;
            BeginCycle(_completedLoops);
        }
    }

    private void RenderBackward(double target)
    {
        if (!_startupDone)
            return;
        target = Math.Clamp(target, 0, TotalSpan);
        var cycle = 0;
        if (Duration > 0f)
        {
            var lastCycle = Loops < 0 ? int.MaxValue : Loops - 1;
            cycle = (int)Math.Min(Math.Floor(target / Duration), lastCycle);
        }
        ApplyCycle(cycle, target - (double)cycle * Duration, forward: false);
        _position = target;
        UpdateCallback?.Invoke();
    }

    private void Stop()
    {
        _alive = false;
        KillCallback?.Invoke();
    }

    private bool IsLinkAlive() => !_lifetime.IsCancellationRequested && (_isAlive?.Invoke() ?? true);

    private void EnsureRoot()
    {
        if (Parent != null)
            throw new InvalidOperationException("This tween belongs to a sequence; control the sequence instead.");
    }
}
