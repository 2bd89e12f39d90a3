/*
 * Gives each derived test its own journal and a headless game with the engine services, setting
 * the journal first so that probes created later write to it.
 */
using LastBasement.Engine.Systems;
using LastBasement.Engine.Tests.Support;

namespace LastBasement.Engine.Tests.Systems;

/// <summary>A fresh headless engine with every service installed, per test.</summary>
public abstract class GameTest : IDisposable
{
    protected GameTest()
    {
        Probe.Journal = Journal;
        Game = new HeadlessGame(seed: 1);
    }

    protected Journal Journal { get; } = new();

    protected HeadlessGame Game { get; }

    protected EngineServices Services => Game.Services;

    public virtual void Dispose() => Game.Dispose();
}
