using LastBasement.Engine.Audio;

namespace LastBasement.Game.Battle.Units;

/// <summary>What units need of the game's audio manager: the sound switch and volume, one-shots with their repeat guard, and looping sources.</summary>
public interface IBattleAudio
{
    bool SoundOn { get; }

    float SoundVolume { get; }

    void PlayAudio(AudioClip clip);

    /// <summary>A one-shot of the game's named clips, such as "bomb_explosion".</summary>
    void PlayAudio(string clipName);

    /// <summary>Registers the source for volume control; false when the clip played too recently.</summary>
    bool CanPlayInGameAudio(AudioSource source, AudioClip clip);
}
