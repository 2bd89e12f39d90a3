using System.Runtime.CompilerServices;
using LastBasement.Engine.Audio;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services.Audio;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>The game's audio manager as the battle's units reach it: its switch and volume, its one-shots, its looping sources.</summary>
public sealed class AudioManagerBattleAudio(AudioManager manager) : IBattleAudio
{
    // One wrapper per unit source, so the manager registers each source once.
    private readonly ConditionalWeakTable<AudioSource, UnitSource> _sources = new();

    public bool SoundOn => manager.Sound;

    public float SoundVolume => manager.SoundVolumn;

    public void PlayAudio(AudioClip clip) => manager.PlayAudio(clip);

    public void PlayAudio(string clipName) => manager.PlayAudio(clipName);

    public bool CanPlayInGameAudio(AudioSource source, AudioClip clip) =>
        manager.CanPlayInGameAudio(_sources.GetValue(source, s => new UnitSource(s)), clip);

    private sealed class UnitSource(AudioSource source) : IInGameAudioSource
    {
        public float Volume
        {
            get => source.Volume;
            set => source.Volume = value;
        }

        public void Stop() => source.Stop();
    }
}
