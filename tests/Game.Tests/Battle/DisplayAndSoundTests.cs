/*
 * Checks what the player sees and hears in battle: meter and clock texts fed by the bus, unit
 * sounds, and impact sounds chosen by damage type, along with one percent-of-health calculation. A
 * recording fake is installed in the static BattleAudio.Current before each test and removed in
 * Dispose. Sounds that go through the manager end up in its Played list, whereas those played on a
 * source are checked on the AudioSource itself.
 */
using LastBasement.Engine;
using LastBasement.Engine.Audio;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Tests.Battle;

public sealed class DisplayAndSoundTests : BattleTest
{
    /// <summary>
    /// Logs a prefix with each sound, so a test can tell a clip passed as an object from one passed
    /// by name. The volume of 0.5 differs from a source's initial 1, which shows whether it was
    /// applied.
    /// </summary>
    private sealed class RecordingAudio : IBattleAudio
    {
        public readonly List<string> Played = [];

        public bool SoundOn { get; set; } = true;

        public float SoundVolume => 0.5f;

        public bool Refuse { get; set; }

        public void PlayAudio(AudioClip clip) => Played.Add("one-shot " + clip.Name);

        public void PlayAudio(string clipName) => Played.Add("named " + clipName);

        public bool CanPlayInGameAudio(AudioSource source, AudioClip clip) => !Refuse;
    }

    private readonly RecordingAudio _audio = new();

    public DisplayAndSoundTests() => BattleAudio.Current = _audio;

    public override void Dispose()
    {
        // Cleared before the base clean-up, so the static hook does not carry this recorder into
        // other tests.
        BattleAudio.Current = null;
        base.Dispose();
    }

    private static AudioClip Clip(string name) => AudioClip.FromSamples(name, new short[10], 1, 44100);

    [Fact]
    public void Meters_and_the_final_wave_clock_show_what_the_bus_sends()
    {
        var energy = new SceneObject("energy").AddComponent<UpdateEnergy>();
        var clock = new SceneObject("clock").AddComponent<FinalWaveClock>();
        Host.Step();
        Observer.Instance.Notify(ObserverKey.UpdateEnergy, 37);
        Observer.Instance.Notify(ObserverKey.TimeToFinalWaveCount, 75);
        // 37 out of 100 fills the slider to 0.37, and 75 seconds read as 1:15.
        Assert.Equal((0.37f, "37", "1:15"), (energy.SliderValue, energy.Text, clock.Text));
        Observer.Instance.Notify(ObserverKey.OnQuitLevel);
        Assert.Equal("", clock.Text);
    }

    [Fact]
    public void The_first_sound_entry_of_a_type_wins_and_the_switch_silences_all()
    {
        var unit = new SceneObject("unit").AddComponent<ProbeUnit>();
        unit.audioObjects.Add(new UnitFXObject { fxType = UnitSFXType.Attack, clip = Clip("first") });
        // A second entry of the same type must neither replace the first nor make InitUnitSound
        // fail.
        unit.audioObjects.Add(new UnitFXObject { fxType = UnitSFXType.Attack, clip = Clip("second") });
        unit.InitUnitSound();
        unit.PlayUnitSound(UnitSFXType.Attack, false);
        // Dead has no entry, so nothing is played; together with the switched-off call below this
        // leaves one record from three requests.
        unit.PlayUnitSound(UnitSFXType.Dead, false);
        _audio.SoundOn = false;
        unit.PlayUnitSound(UnitSFXType.Attack, false);
        Assert.Equal(new[] { "one-shot first" }, _audio.Played);
    }

    [Fact]
    public void A_looping_sound_without_a_source_is_skipped_and_one_with_a_source_plays()
    {
        var unit = new SceneObject("unit").AddComponent<ProbeUnit>();
        unit.audioObjects.Add(new UnitFXObject { fxType = UnitSFXType.Move, clip = Clip("walk") });
        unit.InitUnitSound();
        // No source hangs on this unit yet, so a loop has nowhere to play and must be passed over
        // without an exception.
        var error = Record.Exception(() => unit.PlayUnitSound(UnitSFXType.Move, true));
        Assert.Null(error);
        var source = new AudioSource(new SilentAudioDevice());
        new SceneObject("speaker", unit.Transform).AddComponent<UnitAudioSource>().Source = source;
        var other = new SceneObject("unit2").AddComponent<ProbeUnit>();
        other.audioObjects.AddRange(unit.audioObjects);
        other.InitUnitSound();
        // The speaker joins after InitUnitSound has run, so the source has to be picked up later
        // than that call.
        new SceneObject("speaker2", other.Transform).AddComponent<UnitAudioSource>().Source = source;
        other.PlayUnitSound(UnitSFXType.Move, true);
        Assert.Equal(("walk", true, 0.5f), (source.Clip!.Name, source.Loop, source.Volume));
        // Stopping a type that is not playing must leave the walking loop alone.
        other.StopUnitLoopSound(UnitSFXType.Dead);
        Assert.True(source.Loop);
    }

    /// <summary>
    /// Only a loop puts its clip on the source. A one-shot leaves the clip null but still sets the
    /// volume to 0.5, and with sound off the source keeps its initial volume of 1.
    /// </summary>
    [Theory]
    [InlineData(true, true, "walk", true, 0.5f)]
    [InlineData(true, false, null, false, 0.5f)]
    [InlineData(false, true, null, false, 1f)]
    public void The_audio_player_plays_on_its_own_source_without_the_manager_or_effects(bool soundOn, bool loop, string? clip, bool looping, float volume)
    {
        var player = new SceneObject("player").AddComponent<UnitAudioPlayer>();
        var vfx = new SceneObject("vfx");
        // The effect starts hidden, so the last assertion can tell whether playing the sound
        // switched it on.
        vfx.SetActive(false);
        player.audioObjects.Add(new UnitFXObject { fxType = UnitSFXType.Move, clip = Clip("walk"), vfxObject = vfx });
        player.unitAudioSource = new AudioSource(new SilentAudioDevice());
        player.InitUnitSound();
        _audio.SoundOn = soundOn;
        player.PlayUnitSound(UnitSFXType.Move, loop);
        // A type without an entry must not disturb what the call before it set up.
        player.PlayUnitSound(UnitSFXType.Dead, loop);
        var source = player.unitAudioSource;
        Assert.Equal((clip, looping, volume), (source.Clip?.Name, source.Loop, source.Volume));
        Assert.Empty(_audio.Played);
        Assert.False(vfx.ActiveSelf);
    }

    /// <summary>
    /// Default stays silent even though a Default_Impact clip is registered. Burning has no entry
    /// of its own here, yet one of the two registered clips is played for it.
    /// </summary>
    [Theory]
    [InlineData(DamageType.Default, 0)]
    [InlineData(DamageType.Slashing, 1)]
    [InlineData(DamageType.Burning, 1)]
    public void Impact_sounds_follow_the_weapon_kind_and_plain_hits_make_none(DamageType weapon, int played)
    {
        var unit = new SceneObject("unit").AddComponent<ProbeUnit>();
        foreach (var type in new[] { UnitSFXType.Slashing_Impact, UnitSFXType.Default_Impact })
        {
            unit.audioObjects.Add(new UnitFXObject { fxType = type, clip = Clip(type.ToString()) });
        }
        unit.InitUnitSound();
        unit.PlayImpactSound(weapon, false);
        Assert.Equal(played, _audio.Played.Count);
    }

    [Fact]
    public void A_percent_of_health_reads_the_health_component()
    {
        var body = new SceneObject("unit");
        body.AddComponent<ProbeUnit>();
        var health = body.AddComponent<ZombieHPComponent>();
        health.OnGetInfo(new UnitInfo { entityInfo = new EntityInfo { health = 80f } });
        // Half of the receiver's maximum health: 0.5 of 80 gives the 40 expected below.
        var modifier = new ModifierInfo("m", ModifierTarget.Self, ModifierType.DealDamage, DamageType.Default,
            LastBasement.Game.Core.Services.Enums.DataType.Percent, OperatorType.Add, ModifierStat.MeleeDamage, ModifierStat.MaxHealth,
            ModifierStatTarget.Receiver, 0.5f, 0.5f, 0f, 0f, 1f, false, 1, false);
        Assert.Equal(40f, Utils.CalculatedStat(modifier, health));
    }
}
