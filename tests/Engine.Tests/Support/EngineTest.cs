/*
 * Gives each derived test its own journal and headless engine, setting the journal first so that
 * probes created later write to it.
 */
using LastBasement.Engine.Hosting;

namespace LastBasement.Engine.Tests.Support;

/// <summary>A fresh headless engine per test.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        Probe.Journal = Journal;
        Host = new HeadlessHost(seed: 1);
    }

    protected Journal Journal { get; } = new();

    protected HeadlessHost Host { get; }

    public virtual void Dispose() => Host.Dispose();
}
