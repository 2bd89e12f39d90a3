/*
 * Checks that the audio clips named below are present in the shipped content as 16-bit mono PCM
 * waves with at least one byte of samples. Header walks through the chunks of the file and returns
 * the format fields together with the length of the sample data, which the test compares.
 */
using System.Buffers.Binary;

namespace LastBasement.Game.Tests.Content;

public sealed class AudioClipTests
{
    private const ushort Pcm = 1;

    /// <summary>The clips the game plays by name, and the two music tracks.</summary>
    [Theory]
    [InlineData("spawn_unit")]
    [InlineData("bomb_explosion")]
    [InlineData("scott_impact")]
    [InlineData("lobby_bgm")]
    [InlineData("in_game_bgm")]
    public void Named_clips_are_sixteen_bit_mono_waves(string name)
    {
        var path = Path.Combine(ShippedContent.Root, "Audio", name + ".wav");
        Assert.True(File.Exists(path), path);
        var (format, channels, bits, dataBytes) = Header(File.ReadAllBytes(path));
        Assert.Equal((Pcm, (ushort)1, (ushort)16), (format, channels, bits));
        Assert.True(dataBytes > 0, "the clip has samples");
    }

    private static (ushort Format, ushort Channels, ushort Bits, int DataBytes) Header(byte[] file)
    {
        Assert.True(file.Length >= 12 && file.AsSpan(0, 4).SequenceEqual("RIFF"u8) && file.AsSpan(8, 4).SequenceEqual("WAVE"u8), "a RIFF WAVE file");
        (ushort, ushort, ushort)? fmt = null;
        for (var pos = 12; pos + 8 <= file.Length;)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(pos + 4));
            // Cut to what the file really holds, so a truncated clip reports the bytes present and
            // not the size it claims.
            var body = file.AsSpan(pos + 8, Math.Min(size, file.Length - pos - 8));
            if (file.AsSpan(pos, 4).SequenceEqual("fmt "u8))
            {
                // In the fmt chunk the format tag is at byte 0, the channel count at 2 and the
                // bits per sample at 14.
                fmt = (BinaryPrimitives.ReadUInt16LittleEndian(body), BinaryPrimitives.ReadUInt16LittleEndian(body[2..]), BinaryPrimitives.ReadUInt16LittleEndian(body[14..]));
            }
            else if (file.AsSpan(pos, 4).SequenceEqual("data"u8))
            {
                Assert.NotNull(fmt);
                return (fmt.Value.Item1, fmt.Value.Item2, fmt.Value.Item3, body.Length);
            }
            // Chunks are padded to an even length: a size of 5 moves on by 8 + 5 + 1 = 14 bytes.
            pos += 8 + size + (size & 1);
        }
        Assert.Fail("no data chunk");
        return default;
    }
}
