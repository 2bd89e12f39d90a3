using System.Globalization;

namespace LastBasement.Tools.RigGen.Art;

/// <summary>Colour arithmetic on "#rrggbb" strings, so palettes can derive shades from a few base colours.</summary>
internal static class Tone
{
    /// <summary>The outline of every shape: a near-black violet.</summary>
    public const string Ink = "#1b1430";

    public const float OutlineWidth = 0.04f;

    public static string Mix(string a, string b, float t)
    {
        var (ar, ag, ab) = Parse(a);
        var (br, bg, bb) = Parse(b);
        return Hex(ar + (br - ar) * t, ag + (bg - ag) * t, ab + (bb - ab) * t);
    }

    public static string Shade(string color, float amount) => Mix(color, "#000000", amount);

    /// <summary>The colour with an alpha, for slot tints ("#rrggbbaa").</summary>
    public static string Alpha(string color, float alpha) =>
        color + ((int)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255f)).ToString("x2", CultureInfo.InvariantCulture);

    private static (float R, float G, float B) Parse(string color) =>
        (Channel(color, 1), Channel(color, 3), Channel(color, 5));

    private static float Channel(string color, int at) => int.Parse(color.AsSpan(at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    private static string Hex(float r, float g, float b) =>
        string.Create(CultureInfo.InvariantCulture, $"#{Byte(r):x2}{Byte(g):x2}{Byte(b):x2}");

    private static int Byte(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 255f));
}
