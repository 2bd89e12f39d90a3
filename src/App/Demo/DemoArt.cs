/*
 * Computes the demo's sprites and click sound from formulas and small text patterns, so no asset
 * files are read. Each method fills an array of pixels or samples and wraps it in a new sprite or
 * clip on every call, so callers should keep the result. The colours are shared: Sky uses some as
 * gradient stops, and DemoButton draws with others.
 */
using LastBasement.Engine.Audio;
using LastBasement.Engine.Rendering;

namespace LastBasement.App.Demo;

/// <summary>The demo's art and sound, made in code.</summary>
internal static class DemoArt
{
    /// <summary>
    /// The first four colours are Sky's stops, in order from pixel row 0 to the last row.
    /// </summary>
    public static readonly Color SkyTop = Color.FromHex("#120B2E");
    public static readonly Color SkyMiddle = Color.FromHex("#33205E");
    public static readonly Color Horizon = Color.FromHex("#B5577A");
    public static readonly Color HorizonGlow = Color.FromHex("#F0A267");
    public static readonly Color Ground = Color.FromHex("#140D20");
    public static readonly Color Skyline = Color.FromHex("#22163A");
    public static readonly Color LampWarm = Color.FromHex("#FFC46B");
    public static readonly Color LampCore = Color.FromHex("#FFF1C9");
    public static readonly Color Ink = Color.FromHex("#0B0714");

    /// <summary>A tall one-pixel-wide gradient, stretched over the view as the sky.</summary>
    public static Sprite Sky()
    {
        const int height = 256;
        var pixels = new Color[height];
        for (var y = 0; y < height; y++)
        {
            // Dividing by 255, not 256, lets the last row reach exactly 1 and so the full
            // HorizonGlow.
            var t = y / (height - 1f);
            // Each band rescales its part of t to 0..1 and starts with the colour the previous one
            // ended on, so no seam shows. At t = 0.7 the middle band is halfway from SkyMiddle to
            // Horizon.
            pixels[y] = t < 0.55f
                ? Color.Lerp(SkyTop, SkyMiddle, t / 0.55f)
                : t < 0.85f ? Color.Lerp(SkyMiddle, Horizon, (t - 0.55f) / 0.3f) : Color.Lerp(Horizon, HorizonGlow, (t - 0.85f) / 0.15f);
        }
        return new Sprite("sky", Texture.FromPixels("sky", 1, height, pixels));
    }

    /// <summary>A 24-pixel panel with an 8-pixel frame, for nine-slice drawing.</summary>
    public static Sprite Panel()
    {
        const int size = 24;
        const int border = 8;
        var frame = Color.FromHex("#6B4A9E");
        var inner = Color.FromHex("#1D1233E6");
        var pixels = new Color[size * size];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Distance to the nearest side: 0 is the clear rim, 1 and 2 the solid frame, 3 to
                // 7 fade from 1/6 to 5/6 towards the inner colour, and 8 or more is plain. All
                // shading thus stays within the 8-pixel borders, and stretching the middle does
                // not distort it.
                var edge = Math.Min(Math.Min(x, y), Math.Min(size - 1 - x, size - 1 - y));
                pixels[y * size + x] = edge switch
                {
                    0 => Color.Transparent,
                    < 3 => frame,
                    < border => Color.Lerp(frame, inner, (edge - 2) / 6f),
                    _ => inner,
                };
            }
        }
        return new Sprite("panel", Texture.FromPixels("panel", size, size, pixels), borders: SliceBorders.All(border));
    }

    /// <summary>A small moth, wings spread, facing right.</summary>
    public static Sprite Moth()
    {
        // Every row must have the same length, because the texture's width comes from the first
        // one. Characters other than w and b become transparent.
        string[] rows =
        [
            "..ww....ww..",
            ".wwww..wwww.",
            "wwwwwbbwwwww",
            ".wwwwbbbwww.",
            "..www.bb.ww.",
            "...w..b...w.",
        ];
        var wing = Color.FromHex("#E8D9C0");
        var body = Color.FromHex("#5A3F2E");
        var pixels = rows.SelectMany(r => r.Select(c => c switch { 'w' => wing, 'b' => body, _ => Color.Transparent })).ToArray();
        // At 24 pixels per unit, the 12 by 6 pixels measure 0.5 by 0.25 units.
        return new Sprite("moth", Texture.FromPixels("moth", rows[0].Length, rows.Length, pixels), pixelsPerUnit: 24f);
    }

    /// <summary>A short soft click: a decaying 880 Hz tone.</summary>
    public static AudioClip Click()
    {
        const int rate = 22050;
        // A twelfth of a second, 1,837 samples after rounding down.
        var samples = new short[rate / 12];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / rate;
            // The sine starts at zero, and the decay leaves about 4% of the level at the end, so
            // neither edge pops. The peak of 9000 stays well inside the range of a short.
            samples[i] = (short)(MathF.Sin(2f * MathF.PI * 880f * t) * MathF.Exp(-t * 40f) * 9000f);
        }
        return AudioClip.FromSamples("ui_click", samples, 1, rate);
    }
}
