/*
 * Scans a line for sprite tags and fills the caller's list with text and sprite runs in reading
 * order. Parse finds each tag and cuts the text around it, while TryReadIndex turns the tag's body
 * into a sheet index. A rejected tag stays inside the surrounding text run.
 */
using System.Globalization;

namespace LastBasement.Engine.Effects.Popups;

/// <summary>
/// Splits a line into text and inline sprites. Understood tags: "&lt;sprite=16&gt;" and
/// "&lt;sprite name=sword&gt;" (quotes optional), the name looked up in the sheet; anything else,
/// unknown names included, stays literal text.
/// </summary>
public static class RichText
{
    private const string Open = "<sprite";

    /// <summary>
    /// "Hit &lt;sprite=16&gt;!" gives the text "Hit ", sprite 16 and the text "!"; an empty text
    /// gives no runs.
    /// </summary>
    public static void Parse(string text, SpriteSheet sheet, List<RichTextRun> runs)
    {
        runs.Clear();
        var plainStart = 0;
        var at = 0;
        while ((at = text.IndexOf(Open, at, StringComparison.Ordinal)) >= 0)
        {
            var close = text.IndexOf('>', at);
            if (close < 0)
            {
                break;
            }
            if (TryReadIndex(text.AsSpan(at + Open.Length, close - at - Open.Length), sheet, out var index))
            {
                if (at > plainStart)
                {
                    runs.Add(new RichTextRun(text[plainStart..at]));
                }
                runs.Add(RichTextRun.Sprite(index));
                plainStart = close + 1;
            }
            // plainStart stays put after a rejected tag, so its characters join the next text run.
            at = close + 1;
        }
        if (plainStart < text.Length)
        {
            runs.Add(new RichTextRun(plainStart == 0 ? text : text[plainStart..]));
        }
    }

    private static bool TryReadIndex(ReadOnlySpan<char> body, SpriteSheet sheet, out int index)
    {
        index = -1;
        if (body.StartsWith("="))
        {
            // NumberStyles.None refuses signs, so an index is never negative, but it is not looked
            // up in the sheet.
            return int.TryParse(body[1..].Trim().Trim('"'), NumberStyles.None, CultureInfo.InvariantCulture, out index);
        }
        var trimmed = body.Trim();
        if (!trimmed.StartsWith("name="))
        {
            return false;
        }
        var name = trimmed["name=".Length..].Trim('"').ToString();
        return sheet.TryGetIndex(name, out index);
    }
}
