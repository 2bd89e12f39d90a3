using System.Diagnostics;
using LastBasement.Engine;

namespace LastBasement.Bench;

/// <summary>
/// Marks the end of every frame phase (behaviour callbacks included, since they run just before their phase's
/// systems) so the stress frame's time and allocation can be split by phase, without a profiler.
/// </summary>
public sealed class BattleBenchPhases
{
    private readonly double[] _totals = new double[Enum.GetValues<FramePhase>().Length];
    private readonly long[] _bytes = new long[Enum.GetValues<FramePhase>().Length];
    private long _last;
    private long _lastBytes;
    private int _frames;

    public BattleBenchPhases(EngineLoop loop)
    {
        foreach (var phase in Enum.GetValues<FramePhase>())
        {
            loop.AddSystem(phase, new Marker(this, phase));
        }
    }

    public bool Recording { get; set; }

    /// <summary>Starts a frame: the time until the first marker counts to the first phase that runs.</summary>
    public void BeginFrame()
    {
        _last = Stopwatch.GetTimestamp();
        _lastBytes = GC.GetAllocatedBytesForCurrentThread();
        if (Recording)
        {
            _frames++;
        }
    }

    public void Print()
    {
        foreach (var phase in Enum.GetValues<FramePhase>())
        {
            var name = phase.ToString().ToLowerInvariant();
            Figure.Print($"stress_phase_{name}_ms", _totals[(int)phase] / Math.Max(1, _frames), "ms");
            Figure.Print($"stress_phase_{name}_alloc_bytes", (double)_bytes[(int)phase] / Math.Max(1, _frames), "bytes");
        }
    }

    private void Mark(FramePhase phase)
    {
        var now = Stopwatch.GetTimestamp();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        if (Recording)
        {
            _totals[(int)phase] += Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds;
            _bytes[(int)phase] += bytes - _lastBytes;
        }
        _last = now;
        _lastBytes = bytes;
    }

    private sealed class Marker(BattleBenchPhases owner, FramePhase phase) : IFrameSystem
    {
        public void Run() => owner.Mark(phase);
    }
}
