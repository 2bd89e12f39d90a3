/*
 * Unpacks a hex colour string into a vector, reporting malformed text by returning false so that
 * RigReader can word the error.
 */
using System.Globalization;
using System.Numerics;

namespace LastBasement.Engine.Animation;

/// <summary>Reads the rig file's colours, "#rrggbb" or "#rrggbbaa", into RGBA 0..1.</summary>
internal static class RigColor
{
    public static bool TryParse(string? text, out Vector4 color)
    {
        color = default;
        if (text is null || text.Length is not (7 or 9) || text[0] != '#'
            || !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }
        if (text.Length == 7)
        {
            // Appends an opaque alpha byte, so "#ff8000" becomes 0xFF8000FF and both lengths
            // unpack alike below.
            value = value << 8 | 0xFF;
        }
        color = new Vector4(value >> 24, (value >> 16) & 0xFF, (value >> 8) & 0xFF, value & 0xFF) / 255f;
        return true;
    }
}
