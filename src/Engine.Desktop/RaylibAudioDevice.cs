/*
 * Plays clips through Raylib and hands out numeric voice handles for them. Play starts a sound
 * alias or a music stream and records it in a voice table, which Stop, SetVolume and IsPlaying
 * look up by id. Update must run regularly: it feeds the music, restarts looping sounds and
 * retires voices that have ended. Sound aliases return to a pool on their clip when released,
 * while a music stream is unloaded.
 */
using LastBasement.Engine.Audio;
using LastBasement.Engine.Logging;
using Raylib_cs;

namespace LastBasement.Engine.Desktop;

/// <summary>
/// Audio through Raylib. Clips in memory load once as a sound and play through sound aliases, so one clip
/// can overlap itself; streamed clips play as music streams, fed every frame by <see cref="Update"/>.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    /// <summary>
    /// Holds one entry per clip played as a sound, kept until Dispose, so the samples are uploaded
    /// only once.
    /// </summary>
    private readonly Dictionary<AudioClip, ClipSounds> _sounds = new();
    private readonly Dictionary<int, Voice> _voices = new();
    /// <summary>
    /// Filled and emptied within one Update; keeping the list avoids allocating a new one each
    /// frame.
    /// </summary>
    private readonly List<int> _finished = new();
    private float _masterVolume = 1f;
    private int _nextId;

    private RaylibAudioDevice()
    {
    }

    public bool IsSilent => false;

    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(value, 0f, 1f);
            Raylib.SetMasterVolume(_masterVolume);
        }
    }

    /// <summary>Opens the sound device, or gives a silent device when there is none.</summary>
    public static IAudioDevice OpenOrSilent()
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            return new RaylibAudioDevice();
        }
        Log.Warning("No audio device could be opened; the game plays silently");
        return new SilentAudioDevice();
    }

    public AudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        var voice = clip.IsStreamed ? StartMusic(clip, loop) : StartSound(clip, loop);
        if (voice is null)
        {
            return AudioVoice.None;
        }
        // Ids count up from 1 instead of being reused when a voice ends, so a stale handle finds
        // nothing and Stop or SetVolume on it does nothing.
        var id = ++_nextId;
        _voices.Add(id, voice);
        // A pooled alias still carries the volume of its previous use, so the volume is set on
        // every play.
        SetVolume(new AudioVoice(id), volume);
        return new AudioVoice(id);
    }

    public void Stop(AudioVoice voice)
    {
        if (_voices.Remove(voice.Id, out var playing))
        {
            Release(playing);
        }
    }

    public void SetVolume(AudioVoice voice, float volume)
    {
        if (!_voices.TryGetValue(voice.Id, out var playing))
        {
            return;
        }
        var value = Math.Clamp(volume, 0f, 1f);
        if (playing.IsMusic)
        {
            Raylib.SetMusicVolume(playing.Music, value);
        }
        else
        {
            Raylib.SetSoundVolume(playing.Sound, value);
        }
    }

    /// <summary>
    /// A one-shot that has run out still counts as playing until the next Update removes it.
    /// </summary>
    public bool IsPlaying(AudioVoice voice) => _voices.ContainsKey(voice.Id);

    public void Update(float deltaSeconds)
    {
        foreach (var (id, voice) in _voices)
        {
            if (voice.IsMusic)
            {
                Raylib.UpdateMusicStream(voice.Music);
                if (!Raylib.IsMusicStreamPlaying(voice.Music))
                {
                    _finished.Add(id);
                }
            }
            else if (!Raylib.IsSoundPlaying(voice.Sound))
            {
                // A Raylib sound has no loop flag, so looping is done by starting it again on the
                // first Update that finds it stopped.
                if (voice.Loop)
                {
                    Raylib.PlaySound(voice.Sound);
                }
                else
                {
                    _finished.Add(id);
                }
            }
        }
        // Stopping waits until the walk is over, so the voice table is not changed while it is
        // being enumerated.
        foreach (var id in _finished)
        {
            Stop(new AudioVoice(id));
        }
        _finished.Clear();
    }

    public void Dispose()
    {
        // Releasing the voices first puts their aliases back in the pools, so the loop below finds
        // them all. Aliases share the source's sample data and so are unloaded before it, and the
        // device closes last.
        foreach (var voice in _voices.Values)
        {
            Release(voice);
        }
        _voices.Clear();
        foreach (var sounds in _sounds.Values)
        {
            while (sounds.FreeAliases.TryPop(out var alias))
            {
                Raylib.UnloadSoundAlias(alias);
            }
            Raylib.UnloadSound(sounds.Source);
        }
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private Voice? StartSound(AudioClip clip, bool loop)
    {
        if (!_sounds.TryGetValue(clip, out var sounds))
        {
            sounds = new ClipSounds(LoadSound(clip));
            _sounds.Add(clip, sounds);
        }
        // A clip that failed to load stays in the table, so later plays return null here without
        // loading it again.
        if (!Raylib.IsSoundValid(sounds.Source))
        {
            return null;
        }
        // A new alias is made only when all earlier ones are in use, so a clip's pool grows to its
        // largest number of overlapping plays.
        var alias = sounds.FreeAliases.TryPop(out var free) ? free : Raylib.LoadSoundAlias(sounds.Source);
        Raylib.PlaySound(alias);
        return new Voice(loop, isMusic: false) { Sound = alias, Owner = sounds };
    }

    private static Voice? StartMusic(AudioClip clip, bool loop)
    {
        var music = Raylib.LoadMusicStream(clip.FilePath!);
        if (!Raylib.IsMusicValid(music))
        {
            Log.Error("Music {0} could not be opened from {1}", clip.Name, clip.FilePath!);
            return null;
        }
        // Music is a struct, so the flag must be set before the voice stores its copy, which is
        // the one Update passes to Raylib.
        music.Looping = loop;
        Raylib.PlayMusicStream(music);
        return new Voice(loop, isMusic: true) { Music = music };
    }

    private static Sound LoadSound(AudioClip clip)
    {
        // Raylib counts frames here, not single values: 88200 samples in 2 channels give 44100.
        // The array is pinned only for this call because Raylib copies the data into its own
        // buffer.
        var samples = clip.Samples!;
        fixed (short* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)(samples.Length / clip.Channels),
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    private static void Release(Voice voice)
    {
        if (voice.IsMusic)
        {
            Raylib.StopMusicStream(voice.Music);
            Raylib.UnloadMusicStream(voice.Music);
        }
        else
        {
            Raylib.StopSound(voice.Sound);
            // The alias is stopped but not unloaded, so the next play of the same clip can take it
            // from the pool.
            voice.Owner!.FreeAliases.Push(voice.Sound);
        }
    }

    private sealed class ClipSounds(Sound source)
    {
        public Sound Source { get; } = source;

        public Stack<Sound> FreeAliases { get; } = new();
    }

    private sealed class Voice(bool loop, bool isMusic)
    {
        public bool Loop { get; } = loop;

        public bool IsMusic { get; } = isMusic;

        public Sound Sound { get; init; }

        public Music Music { get; init; }

        /// <summary>
        /// Set for sounds only, as the pool their alias returns to; music voices leave it null.
        /// </summary>
        public ClipSounds? Owner { get; init; }
    }
}
