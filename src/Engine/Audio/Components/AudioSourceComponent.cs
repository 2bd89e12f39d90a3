using LastBasement.Engine.Systems;

namespace LastBasement.Engine.Audio.Components;

/// <summary>
/// A sound source on a scene object, playing through the engine's audio device. Deactivating or disabling
/// it stops what it plays; destroying it releases the source, after which it tests as none through
/// <see cref="Existence.Exists"/> and every call is ignored.
/// </summary>
public sealed class AudioSourceComponent : Behaviour
{
    private AudioSource? _source;

    public AudioClip? Clip
    {
        get => Source?.Clip;
        set
        {
            if (Source is { } source)
            {
                source.Clip = value;
            }
        }
    }

    public bool Loop
    {
        get => Source?.Loop ?? false;
        set
        {
            if (Source is { } source)
            {
                source.Loop = value;
            }
        }
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => Source?.Volume ?? 0f;
        set
        {
            if (Source is { } source)
            {
                source.Volume = value;
            }
        }
    }

    /// <summary>Starts the clip when the component becomes active and enabled.</summary>
    public bool PlayOnEnable { get; set; }

    public bool IsPlaying => Source?.IsPlaying ?? false;

    private AudioSource? Source => IsDestroyed ? null : _source;

    public void Play()
    {
        if (IsActiveAndEnabled)
        {
            Source?.Play();
        }
    }

    public void Stop() => Source?.Stop();

    /// <summary>Plays <paramref name="clip"/> over whatever the source plays, at the source's volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (IsActiveAndEnabled)
        {
            Source?.PlayOneShot(clip, volumeScale);
        }
    }

    protected override void Awake() => _source = new AudioSource(EngineServices.Of(SceneObject.Engine).Audio);

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => _source?.Stop();

    protected override void OnDestroy()
    {
        _source?.Release();
        _source = null;
    }
}
