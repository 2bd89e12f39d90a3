/*
 * Lists the name of each clip passed to Play, in order, and makes no sound. The other calls do
 * nothing, and IsPlaying answers false even straight after a Play.
 */
using LastBasement.Engine.Audio;

namespace LastBasement.Game.Tests.Shell.Widgets;

/// <summary>An audio device that only counts what it was asked to play.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private int _next;

    public List<string> Played { get; } = new();

    public bool IsSilent => true;

    public float MasterVolume { get; set; } = 1f;

    public AudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        Played.Add(clip.Name);
        // Incremented before use, so voices are numbered from 1.
        return new AudioVoice(++_next);
    }

    public void Stop(AudioVoice voice)
    {
    }

    public void SetVolume(AudioVoice voice, float volume)
    {
    }

    public bool IsPlaying(AudioVoice voice) => false;

    public void Update(float deltaSeconds)
    {
    }

    public void Dispose()
    {
    }
}
