/*
 * Scans the source once, collecting plain characters in a buffer and keeping the open colours on a
 * stack. When a tag is understood, Flush turns the buffer into a run in the current colour before
 * the tag takes effect. Anything else is copied through one character at a time. Strip reuses the
 * same parser, so both agree on what counts as a tag.
 */
using System.Globalization;
using System.Text;
using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.UI;

/// <summary>
/// Splits text marked up with <c>&lt;color=#RRGGBB&gt;…&lt;/color&gt;</c> (or #RRGGBBAA, nestable) and
/// <c>&lt;sprite=N&gt;</c> into runs. Any other tag, a colour that does not parse, or a stray closing tag
/// stays in the text as written.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Replaces the contents of runs. For "a&lt;color=#FF0000&gt;b&lt;/color&gt;c" it gives "a"
    /// with no colour, "b" in red and "c" with no colour.
    /// </summary>
    public static void Parse(string source, List<RichTextRun> runs)
    {
        runs.Clear();
        var colors = new List<Color>();
        var text = new StringBuilder();
        var i = 0;
        while (i < source.Length)
        {
            if (source[i] == '<' && TryTag(source, i, out var tag, out var end))
            {
                if (TryOpenColor(tag, out var color))
                {
                    // Flush reads the top of the colour stack, so it must run before the stack
                    // changes or the earlier text would take the new colour.
                    Flush(text, colors, runs);
                    colors.Add(color);
                    i = end + 1;
                    continue;
                }
                if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase) && colors.Count > 0)
                {
                    Flush(text, colors, runs);
                    colors.RemoveAt(colors.Count - 1);
                    i = end + 1;
                    continue;
                }
                if (TrySprite(tag, out var index))
                {
                    Flush(text, colors, runs);
                    runs.Add(RichTextRun.Sprite(index, Current(colors)));
                    i = end + 1;
                    continue;
                }
            }
            // For a tag that is not understood, only its "<" is copied here; the rest follows as
            // ordinary text on later passes.
            text.Append(source[i]);
            i++;
        }
        Flush(text, colors, runs);
    }

    /// <summary>The text without any tag the parser understands, for measuring and logs.</summary>
    public static string Strip(string source)
    {
        var runs = new List<RichTextRun>();
        Parse(source, runs);
        var plain = new StringBuilder();
        foreach (var run in runs)
        {
            // Sprite runs carry empty text, so they add nothing.
            plain.Append(run.Text);
        }
        return plain.ToString();
    }

    /// <summary>
    /// A "&lt;" counts as a tag only if a "&gt;" comes before the next "&lt;". In "1 &lt; 2
    /// &lt;sprite=3&gt;" the first "&lt;" is therefore text and the sprite is still found.
    /// </summary>
    private static bool TryTag(string source, int start, out string tag, out int end)
    {
        end = source.IndexOf('>', start + 1);
        var nextOpen = source.IndexOf('<', start + 1);
        if (end < 0 || (nextOpen >= 0 && nextOpen < end))
        {
            tag = "";
            return false;
        }
        tag = source.Substring(start + 1, end - start - 1);
        return true;
    }

    private static bool TryOpenColor(string tag, out Color color)
    {
        color = default;
        if (!tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }
        // Surrounding quotes are accepted. The length counts the "#": 7 for six digits, 9 for
        // eight.
        var value = tag["color=".Length..].Trim('"', '\'');
        return value.StartsWith('#') && value.Length is 7 or 9 && Color.TryFromHex(value, out color);
    }

    private static bool TrySprite(string tag, out int index)
    {
        index = -1;
        // NumberStyles.None allows digits only, so signs and spaces fail, as does a number too
        // large for int, and the tag stays as text.
        return tag.StartsWith("sprite=", StringComparison.OrdinalIgnoreCase)
            && int.TryParse(tag.AsSpan("sprite=".Length), NumberStyles.None, CultureInfo.InvariantCulture, out index);
    }

    private static Color? Current(List<Color> colors) => colors.Count > 0 ? colors[^1] : null;

    private static void Flush(StringBuilder text, List<Color> colors, List<RichTextRun> runs)
    {
        if (text.Length == 0)
        {
            return;
        }
        runs.Add(new RichTextRun(text.ToString(), Current(colors)));
        text.Clear();
    }
}
