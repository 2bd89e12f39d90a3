/*
 * Turns float samples into a WAV file by writing a 44-byte header and then one 16-bit value per
 * sample.
 */
using System.Text;
using LastBasement.Tools.AudioGen.Dsp;

namespace LastBasement.Tools.AudioGen.Wav;

/// <summary>Writes RIFF PCM files: 16-bit, mono, at the synth's sample rate.</summary>
public static class WavWriter
{
    private const short BitsPerSample = 16;
    private const short Channels = 1;

    public static void Write(string path, float[] samples)
    {
        using var stream = File.Create(path);
        Write(stream, samples);
    }

    /// <summary>
    /// Leaves the stream open for its owner; the path overload closes its own.
    /// </summary>
    public static void Write(Stream stream, float[] samples)
    {
        const int blockAlign = Channels * BitsPerSample / 8;
        var dataBytes = samples.Length * blockAlign;
        using var writer = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        writer.Write("RIFF"u8);
        // Size of what follows this field: 4 for WAVE, 24 for the fmt chunk, 8 for the data
        // chunk's header, then the samples.
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write(Channels);
        writer.Write(Synth.SampleRate);
        writer.Write(Synth.SampleRate * blockAlign);
        writer.Write((short)blockAlign);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in samples)
        {
            // Clamping first keeps louder samples from overflowing in the cast; full scale is
            // -32767 to 32767.
            writer.Write((short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
        }
    }
}
