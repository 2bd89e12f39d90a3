/*
 * Loads fonts on first use, keeps them until disposal, and measures and draws text with them. Get
 * is the way into the cache; Measure and Draw both go through it and then hand Raylib the text as
 * pinned UTF-8 from one shared buffer. That shared buffer and the plain dictionary make an
 * instance unfit for use from several threads at once.
 */
using System.Numerics;
using LastBasement.Engine.Logging;
using Raylib_cs;
using Font = LastBasement.Engine.Rendering.Font;

namespace LastBasement.Engine.Desktop;

/// <summary>Loaded fonts by typeface; a font that cannot be found falls back to Raylib's own with a warning.</summary>
internal sealed unsafe class RaylibFonts : IDisposable
{
    // Glyphs are rasterised once at this height and scaled; mipmaps keep small text clean.
    private const int BaseSize = 72;
    private const float SpacingPerSize = 0.02f;
    private static readonly int[] Codepoints = BuildCodepoints();
    private readonly Dictionary<Font, Raylib_cs.Font> _loaded = new();
    private readonly Utf8Text _utf8 = new();

    public Raylib_cs.Font Get(Font font)
    {
        if (!_loaded.TryGetValue(font, out var loaded))
        {
            loaded = Load(font);
            // A fallback is cached like a loaded font, so a missing typeface is searched for and
            // warned about once, not on each draw.
            _loaded.Add(font, loaded);
        }
        return loaded;
    }

    public Vector2 Measure(Font font, float size, string text)
    {
        var loaded = Get(font);
        fixed (byte* bytes = _utf8.Encode(text))
        {
            // Spacing grows with size, 1 pixel at size 50, and must match the value in Draw or
            // aligned text would drift from its measured box.
            return Raylib.MeasureTextEx(loaded, (sbyte*)bytes, size, size * SpacingPerSize);
        }
    }

    public void Draw(Font font, string text, Vector2 position, Vector2 origin, float rotation, float size, Raylib_cs.Color color)
    {
        var loaded = Get(font);
        fixed (byte* bytes = _utf8.Encode(text))
        {
            Raylib.DrawTextPro(loaded, (sbyte*)bytes, position, origin, rotation, size, size * SpacingPerSize, color);
        }
    }

    public void Dispose()
    {
        foreach (var font in _loaded.Values)
        {
            // Fallback entries hold Raylib's built-in font, which was not loaded here and so is
            // not unloaded here.
            if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                Raylib.UnloadFont(font);
            }
        }
        _loaded.Clear();
    }

    private static Raylib_cs.Font Load(Font font)
    {
        var path = FontLocator.Find(font);
        if (path is not null)
        {
            var loaded = Raylib.LoadFontEx(path, BaseSize, Codepoints, Codepoints.Length);
            if (Raylib.IsFontValid(loaded) && loaded.Texture.Id != 0)
            {
                Raylib.GenTextureMipmaps(ref loaded.Texture);
                Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Trilinear);
                Log.Info("Font {0} loaded from {1}", font, path);
                return loaded;
            }
        }
        Log.Warning("Font {0} not found ({1}); using the built-in font", font, FontLocator.Pattern(font));
        return Raylib.GetFontDefault();
    }

    private static int[] BuildCodepoints()
    {
        var points = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            points.Add(c);
        }
        for (var c = 160; c < 256; c++)
        {
            points.Add(c);
        }
        // Punctuation, arrows and marks the game's texts use, among them → and ➡.
        points.AddRange("–—‘’“”„…•·×÷←↑→↓↔➡★☆✓✔✕♥€".Select(c => (int)c));
        // The list repeats ·, × and ÷, which the 160 to 255 range already holds, so duplicates are
        // dropped before rasterising.
        return points.Distinct().ToArray();
    }
}
