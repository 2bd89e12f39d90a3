namespace LastBasement.Engine.Audio;

/// <summary>
/// A device without sound that still keeps time: a voice plays for its clip's length of advanced time, a loop
/// plays until stopped, and a stream of unknown length plays until stopped. Time advances only through
/// <see cref="Update"/>, so tests decide when sounds end.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, SilentVoice> _voices = new();
    private readonly List<int> _finished = new();
    private int _nextId;

    public bool IsSilent => true;

    public float MasterVolume { get; set; } = 1f;

    public int PlayingCount => _voices.Count;

    public AudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        var id = ++_nextId;
        _voices[id] = new SilentVoice(clip, Math.Clamp(volume, 0f, 1f), loop);
        return new AudioVoice(id);
    }

    public void Stop(AudioVoice voice) => _voices.Remove(voice.Id);

    public void SetVolume(AudioVoice voice, float volume)
    {
        if (_voices.TryGetValue(voice.Id, out var playing))
        {
            playing.Volume = Math.Clamp(volume, 0f, 1f);
        }
    }

    public bool IsPlaying(AudioVoice voice) => _voices.ContainsKey(voice.Id);

    /// <summary>The volume a voice plays at, for tests.</summary>
    public float VolumeOf(AudioVoice voice) => _voices.TryGetValue(voice.Id, out var playing) ? playing.Volume : 0f;

    public void Update(float deltaSeconds)
    {
        foreach (var (id, voice) in _voices)
        {
            voice.Elapsed += deltaSeconds;
            if (!voice.Loop && voice.Clip.Length is { } length && voice.Elapsed >= length.TotalSeconds)
            {
                _finished.Add(id);
            }
        }
        foreach (var id in _finished)
        {
            _voices.Remove(id);
        }
        _finished.Clear();
    }

    public void Dispose() => _voices.Clear();

    private sealed class SilentVoice(AudioClip clip, float volume, bool loop)
    {
        public AudioClip Clip { get; } = clip;

        public bool Loop { get; } = loop;

        public float Volume { get; set; } = volume;

        public double Elapsed { get; set; }
    }
}
