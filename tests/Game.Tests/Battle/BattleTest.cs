using LastBasement.Engine.Hosting;

namespace LastBasement.Game.Tests.Battle;

/// <summary>A fresh headless engine on the manual clock, seeded, per test.</summary>
public abstract class BattleTest : IDisposable
{
    public const int Seed = 7;

    protected BattleTest() => Host = new HeadlessHost(Seed);

    protected HeadlessHost Host { get; }

    /// <summary>The draws the damage model will see next, from a twin of the seeded stream.</summary>
    protected static int[] NextDraws(int count)
    {
        var twin = new Random(Seed);
        return Enumerable.Range(0, count).Select(_ => twin.Next(0, 100)).ToArray();
    }

    public virtual void Dispose() => Host.Dispose();
}
