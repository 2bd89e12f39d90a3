using System.Numerics;

namespace LastBasement.Engine.Rendering.Components;

/// <summary>
/// A font-free estimate for hosts without a window: widths from character classes (narrow, normal, wide,
/// full-width) close to DejaVu Sans, a little wider for bold, and each line 1.2 em high, so layouts measured
/// headless are deterministic and match the desktop closely.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public const float LineHeight = 1.2f;

    public static ApproximateTextMeasurer Instance { get; } = new();

    public Vector2 Measure(Font font, float size, string text)
    {
        if (text.Length == 0)
        {
            return Vector2.Zero;
        }
        var lines = 1;
        var longest = 0f;
        var current = 0f;
        foreach (var c in text)
        {
            if (c == '\n')
            {
                lines++;
                current = 0f;
                continue;
            }
            current += Advance(c, font);
            longest = Math.Max(longest, current);
        }
        return new Vector2(longest * size, lines * LineHeight * size);
    }

    private static float Advance(char c, Font font)
    {
        var advance = c switch
        {
            ' ' or 'i' or 'l' or 'j' or 'I' or '.' or ',' or ':' or ';' or '!' or '|' or '\'' => 0.3f,
            'm' or 'w' or 'M' or 'W' or '@' => 0.85f,
            >= '\u2E80' => 1f,
            _ => 0.55f,
        };
        if (font.Bold)
        {
            advance *= 1.1f;
        }
        return font.Condensed ? advance * 0.85f : advance;
    }
}
