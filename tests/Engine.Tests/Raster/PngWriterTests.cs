/*
 * Checks PngWriter's output twice: byte by byte against the PNG layout, and by loading a saved
 * file through Texture.FromFile.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Raster;

namespace LastBasement.Engine.Tests.Raster;

public sealed class PngWriterTests
{
    [Fact]
    public void Writes_a_signature_header_and_pixels_that_read_back()
    {
        Color[] pixels = [new(255, 0, 0), new(0, 255, 0, 128), new(0, 0, 255), Color.Transparent, Color.White, Color.Black];
        using var stream = new MemoryStream();
        PngWriter.Write(stream, 3, 2, pixels);
        var bytes = stream.ToArray();

        // After the 8 signature bytes come chunks of a 4-byte length, a 4-byte type, the data and
        // a 4-byte checksum. IHDR's data thus starts at 16 and, being 13 bytes long, ends at 29.
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, bytes[..8]);
        Assert.Equal("IHDR"u8.ToArray(), bytes[12..16]);
        Assert.Equal(3, BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)));
        Assert.Equal(2, BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
        // 8 bits per channel and colour type 6, which is RGB with alpha.
        Assert.Equal(8, bytes[24]);
        Assert.Equal(6, bytes[25]);
        // The IHDR checksum as zlib's crc32 gives it.
        Assert.Equal(0x9D74661Au, BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(29)));

        var idatLength = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(33));
        Assert.Equal("IDAT"u8.ToArray(), bytes[37..41]);
        using var zlib = new ZLibStream(new MemoryStream(bytes, 41, idatLength), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        zlib.CopyTo(raw);
        var rows = raw.ToArray();
        // Each row is one filter byte and 3 pixels of 4 bytes, so 13 bytes, and 26 for both rows.
        Assert.Equal(2 * (1 + 3 * 4), rows.Length);
        // Filter 0, opaque red, then green with alpha 128: its 255 is stored as given, not
        // multiplied by the alpha.
        Assert.Equal(new byte[] { 0, 255, 0, 0, 255, 0, 255, 0, 128 }, rows[..9]);
        Assert.Equal("IEND"u8.ToArray(), bytes[^8..^4]);
    }

    [Fact]
    public void The_file_texture_reader_accepts_its_output()
    {
        var path = Path.Combine(Path.GetTempPath(), "lb-png-" + Guid.NewGuid().ToString("N") + ".png");
        // Unequal sides, so a swap of width and height would show.
        var canvas = new RasterCanvas(5, 7);
        canvas.Clear(Color.White);
        try
        {
            PngWriter.Save(path, canvas);
            var texture = Texture.FromFile("check", path);
            Assert.Equal((5, 7), (texture.Width, texture.Height));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
