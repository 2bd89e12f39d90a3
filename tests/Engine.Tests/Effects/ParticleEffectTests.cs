/*
 * Tests particle effects by what they put in the render queue, along with their particle count and
 * playing state. A typical test adds an effect with settings derived from Dots, calls Play, steps
 * the headless game and reads the frame through DrawnFrame. Play alone emits nothing visible; the
 * burst appears with the next update, so a step comes before each look at the queue. Fixed seeds
 * make the random parts repeatable.
 */
using System.Numerics;
using LastBasement.Engine.Effects.Particles;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Components;
using LastBasement.Engine.Systems;
using LastBasement.Engine.Tests.Systems;

namespace LastBasement.Engine.Tests.Effects;

public sealed class ParticleEffectTests : GameTest
{
    /// <summary>
    /// A height far from where the effects spray, so a shape at this Y can be recognised as a
    /// marker and not a particle.
    /// </summary>
    private const float MarkerY = -1000f;
    /// <summary>
    /// Eight circles flying straight up: 90 degrees is upward and a spread of 0 removes sideways
    /// motion, so X stays put while Y grows. Each lives between 0.5 and 1 s, which is why running
    /// 1.05 s is enough to outlast them all.
    /// </summary>
    private static readonly ParticleSettings Dots = new()
    {
        Shape = ParticleShape.Circle,
        BurstCount = 8,
        Lifetime = new(0.5f, 1f),
        Speed = new(2f, 3f),
        Direction = 90f,
        Spread = 0f,
    };

    public static TheoryData<string, ParticleSettings> Presets => new()
    {
        { "blood", ParticlePresets.BloodSplash(Color.FromHex("#B3202A")) },
        { "sparks", ParticlePresets.HitSparks() },
        { "muzzle", ParticlePresets.MuzzleFlash() },
        { "dust", ParticlePresets.DustPuff() },
        { "explosion", ParticlePresets.Explosion() },
        { "poison", ParticlePresets.PoisonCloud() },
        { "heal", ParticlePresets.HealSparkles() },
        { "coins", ParticlePresets.GoldCoins() },
    };

    [Fact]
    public void A_burst_leaves_from_where_the_effect_stands_at_the_next_update_moves_and_dies_by_its_lifetime()
    {
        var effect = AddEffect(Dots, seed: 3);
        effect.Play();
        // Moving the object after Play, but before the first step, shows that the burst takes its
        // origin at the update and not at the call.
        effect.Transform.Position = new Vector3(4f, 1f, 0f);
        Assert.True(effect.IsPlaying);

        Game.Step();
        var first = DrawnFrame.Shapes(Services.Queue);
        Game.Step(10);
        var later = DrawnFrame.Shapes(Services.Queue);

        Assert.Equal(8, first.Length);
        // The small band above 1 leaves room for the first frame's flight.
        Assert.All(first, s => Assert.InRange(s.Position.Y, 1f, 1.1f));
        Assert.All(later, s => Assert.Equal(4f, s.Position.X, 4));
        Assert.True(later.Min(s => s.Position.Y) > first.Max(s => s.Position.Y));
        Game.RunFor(1.05f);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsPlaying);
    }

    [Theory]
    [InlineData(7, 7, true)]
    [InlineData(7, 8, false)]
    public void A_seed_fixes_the_burst(int firstSeed, int secondSeed, bool same)
    {
        var first = PositionsAfterPlay(Game, firstSeed);
        var second = PositionsAfterPlay(Game, secondSeed);

        Assert.Equal(same, first.SequenceEqual(second));
    }

    [Fact]
    public void Without_a_seed_the_burst_follows_the_games_random_stream()
    {
        // Each run builds its own game from the given seed and leaves the effect's seed null, so
        // the game's random stream alone decides the positions.
        float[] Run(int gameSeed)
        {
            using var game = new HeadlessGame(gameSeed);
            return PositionsAfterPlay(game, null);
        }

        Assert.Equal(Run(5), Run(5));
        Assert.NotEqual(Run(5), Run(6));
    }

    [Fact]
    public void Time_scale_zero_freezes_particles_and_their_lives()
    {
        var effect = AddEffect(Dots, seed: 1);
        effect.Play();
        Game.Step(3);
        var before = DrawnFrame.Shapes(Services.Queue);

        Game.Loop.Clock.TimeScale = 0f;
        Game.Step(120);

        // Compares whole draw values, so a change of position, size or colour during the 120
        // frozen frames would fail. Running on at normal scale then shows that the lives resume.
        Assert.Equal(before, DrawnFrame.Shapes(Services.Queue));
        Game.Loop.Clock.TimeScale = 1f;
        Game.RunFor(1.05f);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void A_stream_emits_for_its_duration_then_the_effect_ends_when_the_last_particle_dies()
    {
        // With 30 particles a second living 0.2 s each, about 30 × 0.2 = 6 are alive at a time,
        // hence the range of 4 to 8.
        var effect = AddEffect(Dots with { BurstCount = 0, EmissionRate = 30f, EmissionDuration = 0.5f, Lifetime = 0.2f }, seed: 1);
        effect.Play();

        Game.RunFor(0.3f);
        Assert.InRange(effect.ParticleCount, 4, 8);
        Game.RunFor(0.25f);
        // At 0.55 s emission has stopped, but particles born just before 0.5 s live until about
        // 0.7 s. By 0.8 s the last is gone and the effect reports its end.
        Assert.True(effect.IsPlaying);
        Game.RunFor(0.25f);
        Assert.False(effect.IsPlaying);
    }

    [Theory]
    [InlineData(false, 8)]
    [InlineData(true, 0)]
    public void Stop_ends_emission_and_clearing_also_removes_the_live_particles(bool clear, int left)
    {
        var effect = AddEffect(Dots with { EmissionRate = 50f, EmissionDuration = 5f }, seed: 1);
        effect.Play();
        Game.Step();
        // The first frame is too short for the stream, at 50 a second, to add a particle, so just
        // the burst of 8 is counted. Without clearing, those same 8 must remain five frames later:
        // none added, and none old enough to die.
        var burst = effect.ParticleCount;

        effect.Stop(clear);
        Game.Step(5);

        Assert.Equal(8, burst);
        Assert.Equal(left, effect.ParticleCount);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(-1f, false)]
    public void A_mirrored_object_sprays_the_other_way(float scaleX, bool right)
    {
        // Direction 0 points right, so with no spread the sign of each X shows directly whether
        // the negative scale turned the spray round.
        var effect = AddEffect(Dots with { Direction = 0f }, seed: 1);
        effect.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);
        effect.Play();

        Game.Step(5);

        Assert.All(DrawnFrame.Shapes(Services.Queue), s => Assert.Equal(right, s.Position.X > 0f));
    }

    [Fact]
    public void Play_on_enable_replays_a_pooled_effect_each_time_it_is_taken()
    {
        var effect = AddEffect(Dots, seed: 1);
        // Set once the component already exists, so it takes effect on the next activation. The
        // object is therefore switched off and on again, as a pool would do.
        effect.PlayOnEnable = true;
        effect.SceneObject.SetActive(false);
        Game.Step();

        effect.SceneObject.SetActive(true);
        Game.Step();
        Assert.Equal(8, effect.ParticleCount);
        effect.SceneObject.SetActive(false);
        // Deactivation ends the effect at once, without a step. The count after the second
        // activation is 8 again and not 16, so the old particles are not carried over.
        Assert.False(effect.IsPlaying);
        effect.SceneObject.SetActive(true);
        Game.Step();
        Assert.Equal(8, effect.ParticleCount);
    }

    [Theory]
    [InlineData(ParticleShape.Circle, DrawKind.Shape, 1)]
    [InlineData(ParticleShape.Square, DrawKind.Shape, 1)]
    [InlineData(ParticleShape.Spark, DrawKind.Shape, 1)]
    [InlineData(ParticleShape.Coin, DrawKind.Shape, 1)]
    [InlineData(ParticleShape.Cross, DrawKind.Shape, 2)]
    [InlineData(ParticleShape.SoftBlob, DrawKind.Sprite, 1)]
    public void Each_shape_draws_its_commands_per_particle(ParticleShape shape, DrawKind kind, int perParticle)
    {
        AddEffect(Dots with { Shape = shape }, seed: 1).Play();

        Game.Step();

        var entries = DrawnFrame.Entries(Services.Queue);
        Assert.Equal(8 * perParticle, entries.Length);
        Assert.All(entries, e => Assert.Equal(kind, e.Kind));
    }

    [Theory]
    [InlineData(ParticleShape.Circle, ShapeKind.Circle, true)]
    [InlineData(ParticleShape.Square, ShapeKind.Rectangle, true)]
    [InlineData(ParticleShape.Coin, ShapeKind.Capsule, true)]
    [InlineData(ParticleShape.Cross, ShapeKind.Rectangle, false)]
    public void A_shape_with_an_outline_fades_it_with_the_particle_and_one_without_has_none(ParticleShape shape, ShapeKind kind, bool outlined)
    {
        var ink = Color.FromHex("#102030");
        AddEffect(Dots with { Shape = shape, OutlineColor = ink, OutlineThickness = 0.05f, FadeOut = 1f }, seed: 1).Play();

        Game.Step(5);

        Assert.All(DrawnFrame.Shapes(Services.Queue), s =>
        {
            Assert.Equal(kind, s.Kind);
            // An alpha strictly between 0 and 255 proves the fade is under way but not finished;
            // otherwise the outline comparison below would say little about fading.
            Assert.InRange(s.Fill.A, 1, 254);
            // The expected outline is the ink scaled by the same fraction as the fill: a fill
            // alpha of 204 gives 204 / 255 = 0.8 of the ink's alpha. The cross must show no
            // outline although its settings ask for one.
            Assert.Equal(outlined ? (ink.MultiplyAlpha(s.Fill.A / 255f), 0.05f) : (default, 0f), (s.Outline, s.OutlineThickness));
        });
    }

    [Fact]
    public void A_spark_is_a_stroke_in_the_particles_colour_trailing_its_flight()
    {
        AddEffect(Dots with { Shape = ParticleShape.Spark, StartSize = new(0.1f, 0.1f), SparkLength = 0.1f }, seed: 1).Play();

        Game.Step(5);

        Assert.All(DrawnFrame.Shapes(Services.Queue), s =>
        {
            // A line is painted by its outline, so the particle's colour and its size of 0.1
            // appear there while the fill stays empty.
            Assert.Equal((ShapeKind.Line, Color.White, 0.1f, default(Color)), (s.Kind, s.Outline, s.OutlineThickness, s.Fill));
            // The particles fly upward, so a tail behind them ends lower than the head.
            Assert.True(s.End.Y < s.Position.Y);
        });
    }

    [Theory]
    [MemberData(nameof(Presets))]
    public void Every_preset_draws_between_the_renderers_sorted_around_it(string name, ParticleSettings settings)
    {
        // Markers at orders -1 and 1 bracket the effect at 0. The first and last entries must be
        // these two, recognised by X, which equals their order, and everything between must belong
        // to the effect.
        Marker(-1);
        Marker(1);
        var effect = AddEffect(settings, seed: 2);
        effect.SortingOrder = 0;
        effect.Play();

        Game.Step(2);

        var queue = Services.Queue;
        var entries = DrawnFrame.Entries(queue);
        bool IsMarker(DrawEntry e) => e.Kind == DrawKind.Shape && queue.GetShape(e.Index).Position.Y == MarkerY;
        // More than two entries means the preset drew something besides the markers.
        Assert.True(entries.Length > 2, name);
        Assert.Equal(-1f, queue.GetShape(entries[0].Index).Position.X);
        Assert.Equal(1f, queue.GetShape(entries[^1].Index).Position.X);
        Assert.DoesNotContain(entries[1..^1], IsMarker);
    }

    /// <summary>
    /// Plays one burst and flattens its drawn shapes into X, Y pairs, so two runs can be compared
    /// number by number. A null seed leaves the randomness to the game.
    /// </summary>
    private static float[] PositionsAfterPlay(HeadlessGame game, int? seed)
    {
        var effect = new SceneObject("fx").AddComponent<ParticleEffect>();
        effect.Settings = ParticlePresets.HitSparks();
        effect.Seed = seed;
        effect.Play();
        game.Step(3);
        var positions = DrawnFrame.Shapes(game.Services.Queue).SelectMany(s => new[] { s.Position.X, s.Position.Y }).ToArray();
        // Destroying the effect and stepping once clears its particles from the queue; a second
        // run in the same game would otherwise read them along with its own.
        SceneObject.Destroy(effect.SceneObject);
        game.Step();
        return positions;
    }

    /// <summary>
    /// Returns the effect without playing it, so a test can still change its transform, sorting or
    /// activation first.
    /// </summary>
    private static ParticleEffect AddEffect(ParticleSettings settings, int seed)
    {
        var effect = new SceneObject("fx").AddComponent<ParticleEffect>();
        effect.Settings = settings;
        effect.Seed = seed;
        return effect;
    }

    /// <summary>
    /// Uses the order both for sorting and as X, which lets a test tell the markers apart in the
    /// queue.
    /// </summary>
    private static void Marker(int order)
    {
        var marker = new SceneObject("marker").AddComponent<ShapeRenderer>();
        marker.Shape = ShapeDraw.Rectangle(new Vector2(order, MarkerY), Vector2.One, Color.White);
        marker.SortingOrder = order;
    }
}
