/*
 * Encodes a pixel array as a complete PNG stream. Save opens the file and passes the canvas on;
 * the canvas overload of Write turns it into straight-alpha pixels; the main Write emits the
 * signature and then the header, data and end chunks in that fixed order. Compress builds the
 * whole data chunk in memory first, because a chunk's length precedes its bytes.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace LastBasement.Engine.Rendering.Raster;

/// <summary>Writes 8-bit RGBA pixels as a PNG file (no filtering, zlib-compressed), for tests and for looking at baked art.</summary>
public static class PngWriter
{
    /// <summary>
    /// Built once when the type initialises, then only read, so calls can share it.
    /// </summary>
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static void Write(Stream output, int width, int height, ReadOnlySpan<Color> pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (pixels.Length != width * height)
        {
            throw new ArgumentException($"Expected {width * height} pixels, got {pixels.Length}", nameof(pixels));
        }
        output.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Bit depth 8 with colour type 6 means four bytes per pixel, RGBA. The last three header
        // bytes stay zero: standard compression, standard filtering, no interlacing.
        header[8] = 8;
        header[9] = 6;
        WriteChunk(output, "IHDR", header);
        WriteChunk(output, "IDAT", Compress(width, height, pixels));
        WriteChunk(output, "IEND", []);
    }

    public static void Write(Stream output, RasterCanvas canvas) => Write(output, canvas.Width, canvas.Height, canvas.ToPixels());

    public static void Save(string path, RasterCanvas canvas)
    {
        using var file = File.Create(path);
        Write(file, canvas);
    }

    private static byte[] Compress(int width, int height, ReadOnlySpan<Color> pixels)
    {
        using var buffer = new MemoryStream();
        // This inner scope must close before the buffer is read, since disposing the zlib stream
        // flushes its final block and checksum; leaveOpen keeps the buffer usable afterwards.
        using (var zlib = new ZLibStream(buffer, CompressionLevel.Fastest, leaveOpen: true))
        {
            // Byte 0 is the row's filter type and stays zero (none) while the buffer is reused, so
            // pixel x starts at 1 + 4x.
            var row = new byte[1 + width * 4];
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    var p = pixels[y * width + x];
                    var o = 1 + x * 4;
                    row[o] = p.R;
                    row[o + 1] = p.G;
                    row[o + 2] = p.B;
                    row[o + 3] = p.A;
                }
                zlib.Write(row);
            }
        }
        return buffer.ToArray();
    }

    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The checksum runs over type and data but not the length; feeding the first result into
        // the second call treats both as one run.
        var crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (var b in data)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
            table[n] = c;
        }
        return table;
    }
}
