namespace LastBasement.Engine.Audio;

/// <summary>
/// Plays clips. Every play returns its own voice, so plays of one clip overlap. Clips held in memory play as
/// sounds; streamed clips play as music streams. <see cref="Update"/> runs once per frame to feed the streams
/// and retire finished voices. Disposing closes the device.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>True for a device that makes no sound (tests, machines without audio).</summary>
    bool IsSilent { get; }

    /// <summary>0..1, applied on top of every voice's volume.</summary>
    float MasterVolume { get; set; }

    AudioVoice Play(AudioClip clip, float volume, bool loop);

    void Stop(AudioVoice voice);

    void SetVolume(AudioVoice voice, float volume);

    bool IsPlaying(AudioVoice voice);

    void Update(float deltaSeconds);
}
