namespace LastBasement.Game.Core.Services.Audio;

/// <summary>
/// A unit's own looping sound source as the audio manager reaches it: its volume and a stop. Implemented by a
/// component, so that a destroyed one tests as gone.
/// </summary>
public interface IInGameAudioSource
{
    float Volume { get; set; }

    void Stop();
}
