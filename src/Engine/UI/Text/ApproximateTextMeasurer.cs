using System.Numerics;
using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.UI;

/// <summary>
/// Widths from character classes (narrow, normal, wide, full-width) for runs without a window: deterministic
/// in tests and close enough for layout; the desktop swaps in the backend's real measure.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static ApproximateTextMeasurer Instance { get; } = new();

    public Vector2 Measure(Font font, float size, string text)
    {
        var width = 0f;
        foreach (var c in text)
        {
            width += Advance(c, font.Condensed);
        }
        return new Vector2(width * size, size);
    }

    private static float Advance(char c, bool condensed)
    {
        var advance = c switch
        {
            ' ' or 'i' or 'l' or 'j' or 'I' or '.' or ',' or ':' or ';' or '!' or '|' or '\'' => 0.3f,
            'm' or 'w' or 'M' or 'W' or '@' => 0.85f,
            >= '\u2E80' => 1f,
            _ => 0.55f,
        };
        return condensed ? advance * 0.85f : advance;
    }
}
