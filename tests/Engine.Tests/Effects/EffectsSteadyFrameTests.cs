/*
 * Measures that particles, popups and progress bars running together put nothing on the managed
 * heap once settled. The test fills a scene with long-lived objects, steps it to warm up, then
 * compares the thread's allocation counter before and after further frames.
 */
using System.Numerics;
using LastBasement.Engine.Effects.Bars;
using LastBasement.Engine.Effects.Particles;
using LastBasement.Engine.Effects.Popups;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Tests.Systems;
using LastBasement.Engine.Tests.Support;

namespace LastBasement.Engine.Tests.Effects;

[Collection(AllocationCountCollection.Name)]
public sealed class EffectsSteadyFrameTests : GameTest
{
    [Fact]
    public void A_steady_frame_of_particles_popups_and_bars_allocates_nothing()
    {
        var template = new SceneObject("template").AddComponent<PopupTemplate>();
        template.Duration = 100f;
        for (var i = 0; i < 10; i++)
        {
            var effect = new SceneObject("fx").AddComponent<ParticleEffect>();
            // Long durations and lifetimes keep effects from ending, since objects finishing or
            // restarting would disturb the steady state being measured. Even indices stream a
            // cloud, odd ones hold coins.
            effect.Settings = i % 2 == 0
                ? ParticlePresets.PoisonCloud() with { EmissionDuration = 100f }
                : ParticlePresets.GoldCoins() with { Lifetime = 100f };
            effect.Play();
            template.Spawn(new Vector3(i, 0f, 0f), i);
            template.Spawn(new Vector3(i, 1f, 0f), "+<sprite=16>");
            var bar = new SceneObject("bar").AddComponent<ProgressBar>();
            bar.Fill = i / 10f;
        }
        Game.Step(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Game.Step(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards against a hollow pass: zero bytes would prove little if the scene had emptied and
        // drew next to nothing.
        Assert.True(Services.Queue.WorldCount > 150);
        Assert.Equal(0, allocated);
    }
}
