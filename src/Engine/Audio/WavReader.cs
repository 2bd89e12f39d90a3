/*
 * Parses a WAVE file held as bytes by walking its chunks in order. The fmt chunk sets channels,
 * rate and bit depth, which the data chunk needs, so fmt has to come first. The first data chunk
 * ends the walk: its bytes become 16-bit samples and the clip is returned. Other chunks are
 * skipped, and input that doesn't fit raises InvalidDataException.
 */
using System.Buffers.Binary;

namespace LastBasement.Engine.Audio;

/// <summary>Reads RIFF WAVE files of 8- or 16-bit PCM, mono or stereo, into clips of 16-bit samples.</summary>
public static class WavReader
{
    private const ushort PcmFormat = 1;

    public static AudioClip ReadFile(string name, string path) => Read(name, File.ReadAllBytes(path));

    public static AudioClip Read(string name, ReadOnlySpan<byte> data)
    {
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException($"{name}: not a RIFF WAVE file");
        }
        int channels = 0, sampleRate = 0, bits = 0;
        var pos = 12;
        // A chunk needs its 8-byte header, a four-letter id and a little-endian size; fewer
        // trailing bytes end the walk. A body of 5 bytes moves the position on by 8 + 5 + 1.
        while (pos + 8 <= data.Length)
        {
            var id = data.Slice(pos, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(pos + 4, 4));
            var bodyStart = pos + 8;
            if (size < 0 || bodyStart + size > data.Length)
            {
                // Some writers leave the data size unfinished; take what is there.
                size = data.Length - bodyStart;
            }
            var body = data.Slice(bodyStart, size);
            if (id.SequenceEqual("fmt "u8))
            {
                if (body.Length < 16)
                {
                    throw new InvalidDataException($"{name}: short fmt chunk");
                }
                // Fields sit at fixed offsets in the body: format at 0, channels at 2, sample rate
                // at 4, bits at 14. Bytes 8 to 13 are not read.
                var format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                if (format != PcmFormat || bits is not (8 or 16) || channels is not (1 or 2) || sampleRate <= 0)
                {
                    throw new InvalidDataException(
                        $"{name}: unsupported WAVE format {format}, {bits} bits, {channels} channels, {sampleRate} Hz");
                }
            }
            else if (id.SequenceEqual("data"u8))
            {
                // An accepted fmt chunk leaves 1 or 2 here, so zero means none has been read.
                if (channels == 0)
                {
                    throw new InvalidDataException($"{name}: data before the fmt chunk");
                }
                return AudioClip.FromSamples(name, bits == 8 ? From8Bit(body) : From16Bit(body), channels, sampleRate);
            }
            // Chunks are padded to an even length.
            pos = bodyStart + size + (size & 1);
        }
        throw new InvalidDataException($"{name}: no data chunk");
    }

    private static short[] From8Bit(ReadOnlySpan<byte> body)
    {
        var samples = new short[body.Length];
        for (var i = 0; i < body.Length; i++)
        {
            // 8-bit samples are unsigned with silence at 128: 0 becomes -32768, 128 becomes 0 and
            // 255 becomes 32512.
            samples[i] = (short)((body[i] - 128) << 8);
        }
        return samples;
    }

    private static short[] From16Bit(ReadOnlySpan<byte> body)
    {
        // Integer division drops an odd last byte, so 5 bytes give 2 samples.
        var samples = new short[body.Length / 2];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body.Slice(i * 2, 2));
        }
        return samples;
    }
}
