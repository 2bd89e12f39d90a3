using System.Collections;
using LastBasement.Engine;
using LastBasement.Engine.Audio;
using LastBasement.Engine.Framework;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Preferences;

namespace LastBasement.Game.Core.Services.Audio;

/// <summary>
/// The music, with a cross-fade between tracks on the scene-independent routine runner, and the sound effects,
/// one-shots by clip name on one effect source. A clip played in the last 0.2 s of game time is not played again;
/// the units' own looping sources share that guard and are registered so volume changes and the return to the
/// lobby reach them. Volume and switch changes are written to the preferences. Missing sources, clips and tracks
/// make an operation do nothing.
/// </summary>
public sealed class AudioManager : SceneSingleton<AudioManager>, IAudioVolumes
{
    public const float RepeatGuardSeconds = 0.2f;
    public const string SoundKey = "sound";
    public const string MusicKey = "music";
    public const string SoundVolumnKey = "soundVolumn";
    public const string MusicVolumnKey = "musicVolumn";

    /// <summary>Set on the scene object.</summary>
    public AudioClip? lobbyBGM;
    public AudioClip? inGameBGM;
    public float fadeInTime;
    public float fadeOutTime;
    public List<string> addressableLabels = new();

    /// <summary>The music source and the one-shot source; made on the current audio device when the object does not set them.</summary>
    public AudioSource? mainTheme;
    public AudioSource? audioSourceSound;

    private readonly Dictionary<string, AudioClip> audioDiction = new(StringComparer.Ordinal);
    private readonly List<string> playingAudioClipNames = new();
    private List<IInGameAudioSource> audioInGameSources = new();
    private bool sound = true;
    private bool music = true;
    private float soundVolumn = 1f;
    private float musicVolumn = 1f;
    private float volume = 1f;
    private Routine? fade;

    /// <summary>True while a fade runs.</summary>
    public bool IsFading { get; private set; }

    /// <summary>The loaded clips by name.</summary>
    public IReadOnlyDictionary<string, AudioClip> Clips => audioDiction;

    public bool Sound
    {
        get => sound;
        set
        {
            if (sound == value)
            {
                return;
            }
            sound = value;
            Prefs.SetInt(SoundKey, value ? 1 : 0);
        }
    }

    /// <summary>Turning the music back on restores the saved music volume, not full volume.</summary>
    public bool Music
    {
        get => music;
        set
        {
            if (music == value)
            {
                return;
            }
            music = value;
            Prefs.SetInt(MusicKey, value ? 1 : 0);
            SetBGMVolume(value ? musicVolumn : 0f);
        }
    }

    public float SoundVolumn
    {
        get => soundVolumn;
        set
        {
            if (soundVolumn == value)
            {
                return;
            }
            soundVolumn = value;
            Prefs.SetFloat(SoundVolumnKey, value);
            SetVfxVolume(value);
        }
    }

    public float MusicVolumn
    {
        get => musicVolumn;
        set
        {
            if (musicVolumn == value)
            {
                return;
            }
            musicVolumn = value;
            Prefs.SetFloat(MusicVolumnKey, value);
            SetBGMVolume(value);
        }
    }

    public void SetBGMVolume(float value)
    {
        if (mainTheme is not null)
        {
            mainTheme.Volume = value;
        }
        volume = value;
    }

    public void SetVfxVolume(float value)
    {
        if (audioSourceSound is not null)
        {
            audioSourceSound.Volume = value;
        }
        foreach (var source in audioInGameSources)
        {
            if (source.Exists())
            {
                source.Volume = value;
            }
        }
    }

    public void PlayAudio(string clipName)
    {
        if (sound && audioSourceSound is not null && audioDiction.TryGetValue(clipName, out var clip))
        {
            PlayAudioWithFormat(clip);
        }
    }

    public void PlayAudio(AudioClip? clip)
    {
        if (sound && audioSourceSound is not null && clip is not null)
        {
            PlayAudioWithFormat(clip);
        }
    }

    /// <summary>Plays the clip once over whatever plays on the effect source, unless it played in the last 0.2 s.</summary>
    public void PlayAudioWithFormat(AudioClip clip)
    {
        if (playingAudioClipNames.Contains(clip.Name))
        {
            return;
        }
        audioSourceSound?.PlayOneShot(clip);
        Guard(clip.Name);
    }

    /// <summary>
    /// Registers a unit's source; true when the unit may start its loop of <paramref name="clip"/> now (it then plays
    /// it on its own source at <see cref="SoundVolumn"/>), false when that clip started in the last 0.2 s.
    /// </summary>
    public bool CanPlayInGameAudio(IInGameAudioSource source, AudioClip clip)
    {
        if (!audioInGameSources.Contains(source))
        {
            audioInGameSources.Add(source);
        }
        if (playingAudioClipNames.Contains(clip.Name))
        {
            return false;
        }
        Guard(clip.Name);
        return true;
    }

    /// <summary>Forgets the sources that are gone and stops the others.</summary>
    public void StopAllInGameSound()
    {
        audioInGameSources.RemoveAll(static source => !source.Exists());
        foreach (var source in audioInGameSources)
        {
            source.Stop();
        }
    }

    /// <summary>Stops the units' loops, then cross-fades to the lobby track unless it is already set.</summary>
    public void PlayLobbyBGM()
    {
        StopAllInGameSound();
        if (mainTheme is not null && lobbyBGM is not null && mainTheme.Clip != lobbyBGM)
        {
            CrossFadeTo(mainTheme, lobbyBGM);
        }
    }

    /// <summary>Cross-fades to the battle track, also when it already plays.</summary>
    public void PlayInGameBGM()
    {
        if (mainTheme is not null && inGameBGM is not null)
        {
            CrossFadeTo(mainTheme, inGameBGM);
        }
    }

    public void PlayBGMusic(string clipName)
    {
        if (mainTheme is not null && audioDiction.TryGetValue(clipName, out var clip) && mainTheme.Clip != clip)
        {
            CrossFadeTo(mainTheme, clip);
        }
    }

    protected override void Awake()
    {
        mainTheme ??= new AudioSource(AudioDevices.Current);
        audioSourceSound ??= new AudioSource(AudioDevices.Current);
        CoreHooks.AudioVolumes = this;
    }

    protected override void Start()
    {
        audioInGameSources = new List<IInGameAudioSource>();
        _ = LabelAssets.LoadAll<AudioClip>(addressableLabels, AddClip, "LOADING AUDIOS DONE");
    }

    /// <summary>Deactivation ends the guard routines, so the names they would have released go now.</summary>
    protected override void OnDisable() => playingAudioClipNames.Clear();

    protected override void OnDestroy()
    {
        Routines.Stop(fade);
        mainTheme?.Release();
        audioSourceSound?.Release();
        if (CoreHooks.AudioVolumes == this)
        {
            CoreHooks.AudioVolumes = null;
        }
    }

    private void AddClip(AudioClip clip)
    {
        if (!audioDiction.TryAdd(clip.Name, clip))
        {
            Log.Warning("Two audio clips are named {0}; the first is kept", clip.Name);
        }
    }

    /// <summary>Holds the name for 0.2 s of game time; the removal takes out one occurrence.</summary>
    private void Guard(string clipName)
    {
        playingAudioClipNames.Add(clipName);
        StartRoutine(ForgetAfterGuard(clipName));
    }

    private IEnumerator ForgetAfterGuard(string clipName)
    {
        yield return Wait.Seconds(RepeatGuardSeconds);
        playingAudioClipNames.Remove(clipName);
    }

    /// <summary>Stops the fade in progress, whatever volume it reached, and starts the next.</summary>
    private void CrossFadeTo(AudioSource source, AudioClip clip)
    {
        Routines.Stop(fade);
        fade = Routines.Start(CrossFade(source, clip));
    }

    /// <summary>
    /// Fades the music out (taking V × fadeOutTime from volume V, which is then restored), then in to
    /// <see cref="volume"/> (taking volume × fadeInTime), by the scaled frame time, so a fade stands still at time scale 0.
    /// </summary>
    private IEnumerator CrossFade(AudioSource source, AudioClip clip)
    {
        IsFading = true;
        if (fadeOutTime <= 0f)
        {
            source.Stop();
        }
        else
        {
            var before = source.Volume;
            while (source.Volume > 0f)
            {
                source.Volume -= Time.DeltaTime / fadeOutTime;
                yield return null;
            }
            source.Stop();
            source.Volume = before;
        }
        IsFading = false;
        source.Loop = true;

        IsFading = true;
        source.Clip = clip;
        if (fadeInTime <= 0f)
        {
            source.Play();
            IsFading = false;
            yield break;
        }
        source.Volume = 0f;
        source.Play();
        // The source holds volumes of 0..1 only, so the target is held to that range too.
        while (source.Volume < Math.Clamp(volume, 0f, 1f))
        {
            source.Volume += Time.DeltaTime / fadeInTime;
            yield return null;
        }
        source.Volume = volume;
        IsFading = false;
    }
}
