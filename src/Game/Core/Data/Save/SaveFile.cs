using LastBasement.Engine.Logging;
using LastBasement.Engine.Platform;

namespace LastBasement.Game.Core.Data.Save;

/// <summary>
/// Crash-safe save files. A write goes to a temporary file that is flushed and renamed over the old file, whose
/// previous content stays as "name.bak". A file that does not parse is moved aside (never overwritten) and its
/// backup is read instead; only when that fails too do the starting values apply.
/// </summary>
internal static class SaveFile
{
    public static string BackupOf(string path) => path + ".bak";

    /// <summary>Writes the text; a failure is logged and reported as false.</summary>
    public static bool Write(string path, string text) => WriteTemporary(path, text) && Publish(path);

    /// <summary>The new text beside the file, flushed; a failure is logged and reported as false.</summary>
    public static bool WriteTemporary(string path, string text) => Logged(path, () =>
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        AtomicFile.WriteTemporary(path, text);
    });

    /// <summary>Puts the text of <see cref="WriteTemporary"/> in place, the old file kept as the backup.</summary>
    public static bool Publish(string path) => Logged(path, () => AtomicFile.Publish(path, BackupOf(path)));

    private static bool Logged(string path, Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("Failed to save data to: {0}: {1}", path, ex.Message);
            return false;
        }
    }

    /// <summary>
    /// The payload of the file's text, else of its backup; nothing when there are no records to read
    /// (the caller then builds its starting records).
    /// </summary>
    public static TPayload? Read<TPayload>(string path, string text)
        where TPayload : class
    {
        if (!string.IsNullOrWhiteSpace(text))
        {
            if (SaveJson.TryParse<TPayload>(text, out var payload, out var error))
            {
                // An empty list would reset the records: with records in the backup, it is damage, not a state.
                if (payload is not System.Collections.ICollection { Count: 0 } || !BackupHoldsRecords(path))
                {
                    return payload;
                }
                error = "it holds no records, but its backup does";
            }
            Log.Error("Save file {0} could not be read ({1}); it is kept as {2}", path, error, DamagedFile.KeepAside(path));
        }
        else
        {
            if (File.Exists(path))
            {
                // Kept aside too, so that the next save does not turn the blank file into the backup.
                Log.Error("Save file {0} is blank; it is kept as {1}", path, DamagedFile.KeepAside(path));
            }
            if (!File.Exists(BackupOf(path)))
            {
                return null;
            }
        }
        return ReadBackup<TPayload>(path);
    }

    private static bool BackupHoldsRecords(string path) => File.Exists(BackupOf(path)) && SaveJson.IsNonEmptyList(File.ReadAllText(BackupOf(path)));

    private static TPayload? ReadBackup<TPayload>(string path)
        where TPayload : class
    {
        var backup = BackupOf(path);
        if (!File.Exists(backup))
        {
            Log.Error("Save file {0} has no backup; starting values are used", path);
            return null;
        }
        if (SaveJson.TryParse<TPayload>(File.ReadAllText(backup), out var payload, out var error))
        {
            Log.Warning("Save file {0} was restored from its backup", path);
            return payload;
        }
        Log.Error("The backup {0} could not be read either ({1}); starting values are used", backup, error);
        return null;
    }
}
