/*
 * Tests the WAV parser against byte arrays assembled in memory. The Wav helper writes a complete
 * PCM file with a chosen bit depth, channel count and rate, and the tests compare the parsed clip
 * with the samples that went in. The failure cases use plain text, a file without a format chunk,
 * and a valid file whose format tag is overwritten.
 */
using System.Buffers.Binary;
using LastBasement.Engine.Audio;

namespace LastBasement.Engine.Tests.Audio;

public sealed class WavReaderTests
{
    [Theory]
    [InlineData(16, 1, 22050)]
    [InlineData(16, 2, 44100)]
    [InlineData(8, 1, 8000)]
    [InlineData(8, 2, 11025)]
    public void Reads_pcm_into_16_bit_samples(int bits, int channels, int rate)
    {
        short[] samples = [0, 16384, -16384, 32767, -32768, 256];
        var wav = Wav(bits, channels, rate, samples, extraChunk: true);

        var clip = WavReader.Read("beep", wav);

        Assert.Equal("beep", clip.Name);
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(rate, clip.SampleRate);
        // Eight-bit files keep only the high byte of each sample, so the low byte is cleared:
        // 32767 (0x7FFF) is expected back as 32512 (0x7F00), while -32768 survives unchanged.
        var expected = bits == 16 ? samples : samples.Select(s => (short)(s & unchecked((short)0xFF00))).ToArray();
        Assert.Equal(expected, clip.Samples);
        // Samples are interleaved, so the six values make six moments in mono but three in stereo.
        Assert.Equal(samples.Length / channels / (double)rate, clip.Length!.Value.TotalSeconds, 6);
    }

    [Theory]
    [InlineData("not a wav file at all")]
    [InlineData("RIFF\0\0\0\0WAVEdata\0\0\0\0")]
    public void Rejects_files_that_are_not_pcm_wave(string content) =>
        Assert.Throws<InvalidDataException>(() => WavReader.Read("bad", System.Text.Encoding.ASCII.GetBytes(content)));

    [Fact]
    public void Rejects_compressed_formats()
    {
        var wav = Wav(16, 1, 8000, [1, 2]);
        // Offset 20 is the format tag: 12 bytes of RIFF header, then 8 bytes of chunk name and
        // size.
        BinaryPrimitives.WriteUInt16LittleEndian(wav.AsSpan(20), 3); // IEEE float

        var error = Assert.Throws<InvalidDataException>(() => WavReader.Read("float", wav));
        Assert.Contains("unsupported", error.Message);
    }

    internal static byte[] Wav(int bits, int channels, int rate, short[] samples, bool extraChunk = false)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        var bytesPerSample = bits / 8;
        var dataSize = samples.Length * bytesPerSample;
        w.Write("RIFF"u8);
        // The total size is unknown here, so zero holds the place until the end, where the file
        // length minus the first 8 bytes is patched in.
        w.Write(0);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((ushort)1);
        w.Write((ushort)channels);
        w.Write(rate);
        w.Write(rate * channels * bytesPerSample);
        w.Write((ushort)(channels * bytesPerSample));
        w.Write((ushort)bits);
        if (extraChunk)
        {
            // An odd-sized chunk before the data, padded to even length.
            w.Write("LIST"u8);
            // The declared size is 3 although 4 bytes follow; a reader that skips just 3 would
            // miss the start of the data chunk.
            w.Write(3);
            w.Write("abc\0"u8);
        }
        w.Write("data"u8);
        w.Write(dataSize);
        foreach (var s in samples)
        {
            if (bits == 16)
            {
                w.Write(s);
            }
            else
            {
                // Eight-bit WAV samples are unsigned with silence at 128, so -32768 becomes 0 and
                // 32767 becomes 255.
                w.Write((byte)((s >> 8) + 128));
            }
        }
        w.Flush();
        var bytes = stream.ToArray();
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }
}
