using System.Numerics;

namespace LastBasement.Engine.Rendering.Components;

/// <summary>
/// A font-free estimate for hosts without a window: each character is 0.55 em wide (0.6 for bold) and
/// each line 1.2 em high, close to DejaVu Sans, so layouts measured headless match the desktop closely.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public const float LineHeight = 1.2f;

    public Vector2 Measure(Font font, float size, string text)
    {
        if (text.Length == 0)
        {
            return Vector2.Zero;
        }
        var advance = font.Bold ? 0.6f : 0.55f;
        if (font.Condensed)
        {
            advance *= 0.85f;
        }
        var lines = 1;
        var longest = 0;
        var current = 0;
        foreach (var c in text)
        {
            if (c == '\n')
            {
                lines++;
                current = 0;
                continue;
            }
            current++;
            longest = Math.Max(longest, current);
        }
        return new Vector2(longest * advance * size, lines * LineHeight * size);
    }
}
