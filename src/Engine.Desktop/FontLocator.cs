/*
 * Resolves a font to a file path, either the path the font carries or the answer of the fc-match
 * command. Failures such as a missing file or a non-zero exit code come back as null, so callers
 * must handle having no file.
 */
using System.ComponentModel;
using System.Diagnostics;
using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.Desktop;

/// <summary>Finds a font's file through fontconfig.</summary>
internal static class FontLocator
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);

    /// <summary>
    /// A condensed bold font of family "Sans" gives "Sans Condensed:bold".
    /// </summary>
    public static string Pattern(Font font) =>
        $"{font.Family}{(font.Condensed ? " Condensed" : "")}{(font.Bold ? ":bold" : "")}";

    /// <summary>The matching file, or none when fontconfig is missing or names no existing file.</summary>
    public static string? Find(Font font)
    {
        // A font with its own path is not looked up in fontconfig, even when that file is missing.
        if (font.FilePath is { } shipped)
        {
            return File.Exists(shipped) ? shipped : null;
        }
        var start = new ProcessStartInfo("fc-match")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add(Pattern(font));
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }
            var output = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(Timeout) || process.ExitCode != 0)
            {
                return null;
            }
            return output.Length > 0 && File.Exists(output) ? output : null;
        }
        catch (Win32Exception)
        {
            // Process.Start throws this when fc-match cannot be started, for example because it is
            // not installed.
            return null;
        }
    }
}
