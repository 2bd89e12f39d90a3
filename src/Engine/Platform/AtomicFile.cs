using System.Text;

namespace LastBasement.Engine.Platform;

/// <summary>Writes a file so that a crash leaves either the old or the new content, never a torn one.</summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>
    /// Writes to "name.tmp", flushes it to disk and renames it over the target. When
    /// <paramref name="backupPath"/> is given, the previous file is kept there.
    /// </summary>
    public static void WriteAllText(string path, string text, string? backupPath = null)
    {
        WriteTemporary(path, text);
        Publish(path, backupPath);
    }

    /// <summary>The first half of a write: the new text in "name.tmp", flushed to disk; the target is untouched.</summary>
    public static void WriteTemporary(string path, string text)
    {
        using var stream = new FileStream(TemporaryOf(path), FileMode.Create, FileAccess.Write, FileShare.None);
        var bytes = Utf8NoBom.GetBytes(text);
        stream.Write(bytes, 0, bytes.Length);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>The second half: renames "name.tmp" over the target, keeping the previous file as the backup when one is given.</summary>
    public static void Publish(string path, string? backupPath = null)
    {
        var temp = TemporaryOf(path);
        if (backupPath is not null && File.Exists(path))
        {
            File.Replace(temp, path, backupPath, ignoreMetadataErrors: true);
        }
        else
        {
            File.Move(temp, path, overwrite: true);
        }
    }

    private static string TemporaryOf(string path) => path + ".tmp";
}
