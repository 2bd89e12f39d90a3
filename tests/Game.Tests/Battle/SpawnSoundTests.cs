/*
 * Checks which named sounds deploying a survivor plays, using a recorder installed as the global
 * battle audio. The recorder keeps names in call order, and each case compares the whole list, so
 * an extra sound fails as well as a missing one.
 */
using LastBasement.Engine.Audio;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Tests.Battle;

public sealed class SpawnSoundTests : BattleTest
{
    private readonly BattleWorld _world;
    private readonly NamedSounds _audio = new();

    public SpawnSoundTests()
    {
        _world = new BattleWorld();
        BattleAudio.Current = _audio;
        Host.Step();
        _world.StartLevel();
    }

    public override void Dispose()
    {
        // The audio is static, so it is cleared here to keep this recorder from reaching later
        // tests.
        BattleAudio.Current = null;
        base.Dispose();
    }

    /// <summary>
    /// With no energy the free route still deploys, while the paid one returns null and must stay
    /// silent.
    /// </summary>
    public static TheoryData<string, int, bool> Deployments() => new()
    {
        { "paid", 100, true },
        { "free", 0, true },
        { "paid without energy", 0, false },
    };

    [Theory]
    [MemberData(nameof(Deployments))]
    public void Deploying_a_survivor_plays_the_spawn_sound(string how, int energy, bool plays)
    {
        _world.Meters.Energy = energy;
        var unit = how == "free" ? _world.Creator.CreateSurvivorFree(BattleWorld.Card()) : _world.Creator.CreateSurvivor(BattleWorld.Card());

        Assert.Equal(plays, unit is not null);
        Assert.Equal(plays ? ["spawn_unit"] : [], _audio.Named);
    }

    private sealed class NamedSounds : IBattleAudio
    {
        public List<string> Named { get; } = [];

        public bool SoundOn => true;

        public float SoundVolume => 1f;

        public void PlayAudio(AudioClip clip)
        {
        }

        public void PlayAudio(string clipName) => Named.Add(clipName);

        public bool CanPlayInGameAudio(AudioSource source, AudioClip clip) => true;
    }
}
