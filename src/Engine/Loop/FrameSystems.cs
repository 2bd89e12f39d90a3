/*
 * Keeps a list of systems and an array copy of it for each frame phase. Add and Remove edit the
 * list, then replace the array. Run walks the array it started with, so a system removed mid-run
 * is still called in that run and an added one waits for the next.
 */
using LastBasement.Engine.Logging;

namespace LastBasement.Engine;

/// <summary>The systems plugged into each phase; iterated over a snapshot so a system may add or remove systems while running.</summary>
internal sealed class FrameSystems
{
    /// <summary>
    /// Phases index the arrays by numeric value, so FramePhase must count from 0 without gaps.
    /// </summary>
    private static readonly int PhaseCount = Enum.GetValues<FramePhase>().Length;
    private readonly List<IFrameSystem>[] _lists = new List<IFrameSystem>[PhaseCount];
    private readonly IFrameSystem[][] _snapshots = new IFrameSystem[PhaseCount][];

    public FrameSystems()
    {
        for (var i = 0; i < PhaseCount; i++)
        {
            _lists[i] = new List<IFrameSystem>();
            _snapshots[i] = Array.Empty<IFrameSystem>();
        }
    }

    public void Add(FramePhase phase, IFrameSystem system)
    {
        var list = _lists[(int)phase];
        if (!list.Contains(system))
        {
            list.Add(system);
            _snapshots[(int)phase] = list.ToArray();
        }
    }

    public bool Remove(FramePhase phase, IFrameSystem system)
    {
        var list = _lists[(int)phase];
        if (!list.Remove(system))
        {
            return false;
        }
        _snapshots[(int)phase] = list.ToArray();
        return true;
    }

    public void Run(FramePhase phase)
    {
        foreach (var system in _snapshots[(int)phase])
        {
            // Caught per system: a failure is logged, and the systems after it still run.
            try
            {
                system.Run();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Frame system {system.GetType().Name} failed in {phase}");
            }
        }
    }
}
