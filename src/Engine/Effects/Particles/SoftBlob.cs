/*
 * Paints one small white texture in code when the type is initialised and shares it as a single
 * sprite, leaving colour to the tint.
 */
using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.Effects.Particles;

/// <summary>A white disc whose alpha falls off smoothly to its rim; tinted, it draws smoke and glows.</summary>
internal static class SoftBlob
{
    private const int Size = 32;

    public static Sprite Sprite { get; } = new("soft_blob", Texture.FromPixels("soft_blob", Size, Size, Paint()));

    private static Color[] Paint()
    {
        var pixels = new Color[Size * Size];
        const float half = Size / 2f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var dx = (x + 0.5f - half) / half;
                var dy = (y + 0.5f - half) / half;
                var edge = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                // Smoothstep flattens the fall-off at both centre and rim: halfway out, edge is
                // 0.5 and alpha is 128.
                pixels[y * Size + x] = Color.White.WithAlpha((byte)MathF.Round(edge * edge * (3f - 2f * edge) * 255f));
            }
        }
        return pixels;
    }
}
