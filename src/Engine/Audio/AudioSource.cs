namespace LastBasement.Engine.Audio;

/// <summary>
/// A player of one main clip plus any number of overlapping one-shots, all at the source's volume.
/// <see cref="Stop"/> ends both; <see cref="IsPlaying"/> is true while either sounds. Call
/// <see cref="Release"/> when the owner goes away.
/// </summary>
public sealed class AudioSource
{
    private readonly IAudioDevice _device;
    private readonly List<(AudioVoice Voice, float Scale)> _oneShots = new();
    private AudioVoice _main;
    private float _volume = 1f;

    public AudioSource(IAudioDevice device) => _device = device;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>0..1; a change reaches the sounds already playing.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            _device.SetVolume(_main, _volume);
            foreach (var (voice, scale) in _oneShots)
            {
                _device.SetVolume(voice, _volume * scale);
            }
        }
    }

    public bool IsPlaying
    {
        get
        {
            PruneOneShots();
            return _device.IsPlaying(_main) || _oneShots.Count > 0;
        }
    }

    /// <summary>True while the main clip (not a one-shot) plays.</summary>
    public bool IsPlayingClip => _device.IsPlaying(_main);

    /// <summary>Restarts the main clip from the beginning; nothing without a clip.</summary>
    public void Play()
    {
        _device.Stop(_main);
        _main = Clip is null ? AudioVoice.None : _device.Play(Clip, _volume, Loop);
    }

    public void Stop()
    {
        _device.Stop(_main);
        _main = AudioVoice.None;
        foreach (var (voice, _) in _oneShots)
        {
            _device.Stop(voice);
        }
        _oneShots.Clear();
    }

    /// <summary>Plays a clip once over whatever already plays on this source.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        PruneOneShots();
        var scale = Math.Clamp(volumeScale, 0f, 1f);
        _oneShots.Add((_device.Play(clip, _volume * scale, loop: false), scale));
    }

    public void Release() => Stop();

    private void PruneOneShots()
    {
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (!_device.IsPlaying(_oneShots[i].Voice))
            {
                _oneShots.RemoveAt(i);
            }
        }
    }
}
