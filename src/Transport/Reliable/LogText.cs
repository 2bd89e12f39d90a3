using System.Globalization;
using System.Text;

namespace LastBasement.Transport.Reliable;

/// <summary>Renders untrusted bytes for a log line: printable ASCII as is, the rest escaped, cut to a short prefix.</summary>
internal static class LogText
{
    public const int MaxBytes = 64;

    public static string Escape(ReadOnlySpan<byte> bytes)
    {
        var shown = bytes[..Math.Min(bytes.Length, MaxBytes)];
        var text = new StringBuilder(shown.Length + 16);
        foreach (var b in shown)
        {
            if (b is >= 0x20 and < 0x7F && b != (byte)'\\') text.Append((char)b);
            else text.Append("\\x").Append(b.ToString("X2", CultureInfo.InvariantCulture));
        }
        if (bytes.Length > shown.Length) text.Append("...(+").Append(bytes.Length - shown.Length).Append(" bytes)");
        return text.ToString();
    }
}
