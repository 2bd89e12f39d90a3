/*
 * Checks how textures are made from PNG files and pixel buffers, and how a sprite works out its
 * size from a texture region. The file tests write small files into a temporary folder and load
 * them from there.
 */
using System.Numerics;
using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.Tests.Rendering;

public sealed class TextureTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each has its own folder, and Dispose
    /// removes it afterwards.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("textures").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_png_file_gives_its_size_from_the_header()
    {
        var path = Path.Combine(_dir, "unit.png");
        // Sizes are stored high byte first: 0, 0, 1, 44 is 256 + 44 = 300. No image data follows,
        // so loading must not need to decode any.
        byte[] header =
        [
            0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A,
            0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R',
            0, 0, 1, 44, 0, 0, 0, 200, 8, 6, 0, 0, 0,
        ];
        File.WriteAllBytes(path, header);

        var texture = Texture.FromFile("unit", path);

        Assert.Equal((300, 200), (texture.Width, texture.Height));
        Assert.Equal(path, texture.FilePath);
    }

    [Fact]
    public void A_file_that_is_not_png_is_refused()
    {
        var path = Path.Combine(_dir, "fake.png");
        File.WriteAllText(path, "GIF89a and then some more bytes");

        // The name ends in .png, so the refusal has to come from the content.
        Assert.Throws<InvalidDataException>(() => Texture.FromFile("fake", path));
    }

    /// <summary>
    /// In the last row 0 × 2 does match 0 pixels, yet it is refused: a size must be positive as
    /// well.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 4, true)]
    [InlineData(2, 2, 3, false)]
    [InlineData(0, 2, 0, false)]
    public void A_pixel_buffer_must_match_its_size(int width, int height, int pixels, bool valid)
    {
        // Kept as a delegate so that the exception is thrown inside the assertion.
        var make = () => Texture.FromPixels("p", width, height, new Color[pixels]);

        if (valid)
        {
            Assert.Equal(width, make().Width);
        }
        else
        {
            Assert.ThrowsAny<ArgumentException>(make);
        }
    }

    [Fact]
    public void A_sprite_sizes_itself_by_pixels_per_unit()
    {
        var texture = Texture.FromPixels("sheet", 64, 32, new Color[64 * 32]);

        var sprite = new Sprite("head", texture, new PixelRect(32, 0, 32, 16), new Vector2(0.5f, 0f), pixelsPerUnit: 16f);

        // The size comes from the 32 × 16 region, not the whole sheet: at 16 pixels per unit it is
        // 2 × 1.
        Assert.Equal(new Vector2(2f, 1f), sprite.WorldSize);
        Assert.Equal(new Vector2(32f, 16f), sprite.PixelSize);
        Assert.False(sprite.IsNineSlice);
        // A Size set on the draw replaces the sprite's own size.
        Assert.Equal(new Vector2(3f, 1.5f), new SpriteDraw(sprite, Vector2.Zero) { Size = new Vector2(3f, 1.5f) }.BaseSize(world: true));
    }
}
