namespace LastBasement.Engine.Audio;

/// <summary>
/// A sound by name: either 16-bit PCM samples held in memory (effects, generated tones) or a file that the
/// device streams (long music loops). A streamed clip's length is known only when given.
/// </summary>
public sealed class AudioClip
{
    private AudioClip(string name, short[]? samples, int channels, int sampleRate, string? filePath, TimeSpan? length)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
        FilePath = filePath;
        Length = length;
    }

    public string Name { get; }

    /// <summary>Interleaved samples, when the clip is held in memory.</summary>
    public short[]? Samples { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>The file to stream, when the clip is not held in memory.</summary>
    public string? FilePath { get; }

    public bool IsStreamed => Samples is null;

    /// <summary>The playing time, or none for a stream of unknown length (it plays until stopped).</summary>
    public TimeSpan? Length { get; }

    public static AudioClip FromSamples(string name, short[] samples, int channels, int sampleRate)
    {
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), "Clips are mono or stereo.");
        }
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        var frames = samples.Length / channels;
        return new AudioClip(name, samples, channels, sampleRate, null, TimeSpan.FromSeconds((double)frames / sampleRate));
    }

    public static AudioClip Stream(string name, string path, TimeSpan? length = null) =>
        new(name, null, 0, 0, Path.GetFullPath(path), length);

    public override string ToString() => Name;
}
