/*
 * Instantiates the map of stage 0 and checks its two bases: the looks and hit box of the home
 * base, the flash and collapse of the enemy base, and the arrival line in its bubble. Damage and
 * movement are triggered directly on the components, and the headless game is then stepped for as
 * long as the look needs. Results are read from the sprites, from a recording audio service and
 * from the draw queue.
 */
using LastBasement.Engine;
using LastBasement.Engine.Audio;
using LastBasement.Engine.Effects.Particles;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Systems;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Presentation;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Tests.Battle.Presentation;

public sealed class LevelMapTemplateTests
{
    [Fact]
    public void The_home_base_is_a_train_whose_cars_all_have_the_looks_the_base_plays()
    {
        using var game = new HeadlessGame(1);
        var map = SceneObject.Instantiate(LevelMapTemplate.For(0)).GetComponent<LevelMap>()!;
        var look = Assert.IsType<BasementSpinesComponent>(map.survivorBasement!.AnimationComponent);
        Assert.Equal(2, look.Skeletons.Length);
        Assert.All(look.Skeletons, car =>
        {
            var data = car.Animator!.Skeleton.Data;
            // These names are looked up in the skeleton data of every car, so a rig lacking one
            // fails here rather than when the base plays it.
            Assert.All(new[] { "run", "idle", "hit_1", "hit_2" }, name => Assert.NotNull(data.FindAnimation(name)));
            Assert.All(new[] { "1", "2" }, name => Assert.NotNull(data.FindSkin(name)));
        });
        Assert.NotNull(map.survivorBasement.GetComponentInChildren<BasementDamageDealer>()?.HitBox);
    }

    [Fact]
    public void The_enemy_base_flashes_red_on_a_hit_and_falls_into_its_pieces_with_one_blast_each()
    {
        using var game = new HeadlessGame(1);
        var audio = new ClipLog();
        // The audio service is static and would outlive this test, so the finally block clears it
        // even when an assert fails.
        BattleAudio.Current = audio;
        try
        {
            var map = SceneObject.Instantiate(LevelMapTemplate.For(0)).GetComponent<LevelMap>()!;
            var enemy = map.zombieBasement!;
            var info = new UnitInfo();
            // With 100 health the first hit of 10 leaves the base standing to flash, and the later
            // 1000 brings it down.
            info.entityInfo.health = 100f;
            enemy.InitUnit("ZombieBasement1", info);
            var look = Assert.IsType<SpritesAnimationComponent>(enemy.AnimationComponent);
            var health = enemy.GetComponent<BasementHPComponent>()!;
            Assert.NotEmpty(look.Sprites);
            Assert.All(look.ObjectsToActive, piece => Assert.False(piece.ActiveSelf));

            health.ReceiveDamage(null, 10f, DamageVisualEffectType.None);
            game.Step();
            Assert.All(look.Sprites, sprite => Assert.True(sprite.Tint.G < 64, $"tint {sprite.Tint} is no red flash"));
            // The extra tenth of a second carries the run past the end of the flash, when the tint
            // must be plain white again.
            game.RunFor(look.flashDuration + 0.1f);
            Assert.All(look.Sprites, sprite => Assert.Equal(Color.White, sprite.Tint));

            health.ReceiveDamage(null, 1000f, DamageVisualEffectType.None);
            // Covers one delay for each piece that appears in turn, plus all the repeats of the
            // fade, so the asserts below see the collapse finished.
            game.RunFor(look.timeDelay * look.ObjectsToActive.Count + look.fadeDuration * look.fadeTime);
            Assert.All(look.ObjectsToActive, piece => Assert.True(piece.ActiveSelf));
            Assert.All(look.ObjectsToActive, piece => Assert.NotNull(piece.GetComponent<ParticleEffect>()));
            // The clip is counted by name, so a piece without its blast, or with two, breaks the
            // equality.
            Assert.Equal(look.ObjectsToActive.Count, audio.Named.Count(c => c == SpritesAnimationComponent.ExplosionClip));
            Assert.True(look.ObjectsToActive.Count >= 3, "a handful of pieces make the collapse");
            Assert.All(look.Sprites, sprite => Assert.Equal(0, sprite.Tint.A));
        }
        finally
        {
            BattleAudio.Current = null;
        }
    }

    [Fact]
    public void The_home_base_says_its_arrival_line_in_a_bubble_that_goes_after_it_has_faded()
    {
        using var game = new HeadlessGame(1);
        var map = SceneObject.Instantiate(LevelMapTemplate.For(0)).GetComponent<LevelMap>()!;
        var home = map.survivorBasement!;
        // The line belongs to an arrival, so the base has to start a move and stop it before the
        // bubble speaks.
        home.MoveComponent!.StartMove(home.Transform.Position, home.UnitInfo);
        home.StopMove();
        game.Step();
        // The list copies the texts of this frame before the queue is filled again by later
        // frames.
        var said = WorldTexts(game).ToList();
        Assert.Contains(said, t => t.Length > 0 && t == home.GetComponentInChildren<UnitDialogueBox>()!.Text);
        game.RunFor(3.1f);
        Assert.Empty(WorldTexts(game));
    }

    /// <summary>
    /// Reads the texts queued for drawing in the world, not the components, so a bubble counts only
    /// while it is really drawn.
    /// </summary>
    private static IEnumerable<string> WorldTexts(HeadlessGame game)
    {
        var queue = game.Services.Queue;
        var texts = new List<string>();
        foreach (var entry in queue.WorldEntries)
        {
            if (entry.Kind == DrawKind.Text)
            {
                texts.Add(queue.GetText(entry.Index).Text);
            }
        }
        return texts;
    }

    /// <summary>
    /// Stands in for the battle's audio and keeps only clips played by name, in order; clips passed
    /// as objects are dropped. Sound reports itself as on, so callers have no reason to skip a
    /// clip.
    /// </summary>
    private sealed class ClipLog : IBattleAudio
    {
        public readonly List<string> Named = [];

        public bool SoundOn => true;

        public float SoundVolume => 1f;

        public void PlayAudio(AudioClip clip)
        {
        }

        public void PlayAudio(string clipName) => Named.Add(clipName);

        public bool CanPlayInGameAudio(AudioSource source, AudioClip clip) => false;
    }
}
