using System.Buffers.Binary;

namespace LastBasement.Engine.Rendering;

/// <summary>
/// A picture the backend uploads on first use: either a PNG file or a pixel buffer made in code
/// (procedural art is registered the same way as file art).
/// </summary>
public sealed class Texture
{
    private Texture(string name, int width, int height, string? filePath, Color[]? pixels)
    {
        Name = name;
        Width = width;
        Height = height;
        FilePath = filePath;
        Pixels = pixels;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The PNG file, when the texture comes from one.</summary>
    public string? FilePath { get; }

    /// <summary>Row-major pixels from the top-left, when the texture is made in code.</summary>
    public Color[]? Pixels { get; }

    /// <summary>A PNG file; its size is read from the header so layouts can use it before any upload.</summary>
    public static Texture FromFile(string name, string path)
    {
        Span<byte> header = stackalloc byte[24];
        using (var stream = File.OpenRead(path))
        {
            stream.ReadExactly(header);
        }
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        if (!header[..8].SequenceEqual(signature) || !header.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            throw new InvalidDataException($"Not a PNG file: {path}");
        }
        var width = BinaryPrimitives.ReadInt32BigEndian(header.Slice(16, 4));
        var height = BinaryPrimitives.ReadInt32BigEndian(header.Slice(20, 4));
        return new Texture(name, width, height, Path.GetFullPath(path), null);
    }

    public static Texture FromPixels(string name, int width, int height, Color[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (pixels.Length != width * height)
        {
            throw new ArgumentException($"Expected {width * height} pixels, got {pixels.Length}", nameof(pixels));
        }
        return new Texture(name, width, height, null, pixels);
    }

    /// <summary>A one-pixel white texture: tinted, it draws flat colour through the sprite path.</summary>
    public static Texture Solid(string name) => FromPixels(name, 1, 1, [Color.White]);

    public override string ToString() => $"{Name} ({Width}×{Height})";
}
