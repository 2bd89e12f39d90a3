using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.UI;

/// <summary>Paints rounded rectangles into pixel buffers with anti-aliased edges: outlined faces and soft shadows.</summary>
internal static class RoundedRectPainter
{
    /// <summary>A white face (tinted when drawn) with a dark outline and a slightly shaded lower band.</summary>
    public static Color[] Face(int width, int height, float radius, float outline, float lowerShade)
    {
        var pixels = new Color[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var d = Distance(x + 0.5f, y + 0.5f, width, height, radius);
                var coverage = Math.Clamp(0.5f - d, 0f, 1f);
                if (coverage <= 0f)
                {
                    continue;
                }
                var inOutline = Math.Clamp(d + outline + 0.5f, 0f, 1f);
                var shade = y > height * 0.72f ? 1f - lowerShade : 1f;
                var face = Color.FromFloats(shade, shade, shade);
                var color = Color.Lerp(face, UiSkin.Outline, inOutline);
                pixels[y * width + x] = color.MultiplyAlpha(coverage);
            }
        }
        return pixels;
    }

    /// <summary>A dark rounded rectangle whose edge fades out over <paramref name="blur"/> pixels.</summary>
    public static Color[] SoftShadow(int width, int height, float radius, float blur)
    {
        var pixels = new Color[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var d = Distance(x + 0.5f, y + 0.5f, width, height, radius + blur) + blur;
                var t = Math.Clamp(1f - (d + blur) / (2f * blur), 0f, 1f);
                var alpha = t * t * (3f - 2f * t);
                pixels[y * width + x] = Color.White.MultiplyAlpha(alpha);
            }
        }
        return pixels;
    }

    // Signed distance from a pixel centre to the rounded rectangle filling the buffer: negative inside.
    private static float Distance(float px, float py, int width, int height, float radius)
    {
        var hx = width / 2f;
        var hy = height / 2f;
        var r = MathF.Min(radius, MathF.Min(hx, hy));
        var qx = MathF.Abs(px - hx) - (hx - r);
        var qy = MathF.Abs(py - hy) - (hy - r);
        var outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }
}
