/*
 * Builds a fixed population of objects, runs untimed frames to settle, then times single frames
 * and prints their mean, 99th percentile and allocation. The two nested behaviours are the load:
 * one adds to a field on each update, the other moves its transform on each physics step.
 * Allocation is counted for the current thread only.
 */
using System.Diagnostics;
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Hosting;

namespace LastBasement.Bench;

/// <summary>
/// A steady battle-sized frame: 5,000 active objects, each with a per-frame and a per-physics-step
/// behaviour, on the headless host at 60 frames per second.
/// </summary>
public static class EngineBench
{
    private const int Objects = 5_000;
    private const int WarmupFrames = 600;
    private const int MeasuredFrames = 3_000;
    private const float FrameTime = 1f / 60f;

    public static int Run(string[] args)
    {
        using var host = new HeadlessHost(seed: 1);
        for (var i = 0; i < Objects; i++)
        {
            var unit = new SceneObject("unit");
            unit.AddComponent<Bobber>();
            unit.AddComponent<Walker>();
        }
        host.Step(WarmupFrames, FrameTime);

        // Allocated before the byte counter is read, so the array itself does not show up in the
        // per-frame figure.
        var times = new double[MeasuredFrames];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.Loop.RunFrame(FrameTime);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        Array.Sort(times);
        Figure.Print("frame_mean_ms", times.Average(), "ms");
        // Needs the ascending sort above: 3,000 × 0.99 - 1 is index 2969, leaving 30 slower frames
        // beyond it.
        Figure.Print("frame_p99_ms", times[(int)(MeasuredFrames * 0.99) - 1], "ms");
        Figure.Print("alloc_bytes_per_frame", (double)allocated / MeasuredFrames, "bytes");
        return 0;
    }

    private sealed class Bobber : Behaviour
    {
        private float _phase;

        protected override void Update() => _phase += Time.DeltaTime;
    }

    private sealed class Walker : Behaviour
    {
        protected override void FixedUpdate() => Transform.LocalPosition += new Vector3(0.01f, 0, 0);
    }
}
