using LastBasement.Engine.Logging;
using LastBasement.Engine.Platform;
using Newtonsoft.Json;

namespace LastBasement.Game.Core.Data.Save;

/// <summary>
/// "/SaveJournal.json": the new text of every file of one save, written whole before any of those files. Once it
/// is on disk the save has happened; a journal found at the next load is written out again, so the files on disk
/// always come from one save.
/// </summary>
internal static class SaveJournal
{
    public const string FileName = "/SaveJournal.json";

    public static string FilePath => AppPaths.DataFile(FileName);

    /// <summary>Writes the journal atomically: the commit point of a save.</summary>
    public static void Write(IReadOnlyList<(string Name, string Text)> files)
    {
        var document = new JournalDocument { files = files.Select(f => new JournalEntry { name = f.Name, text = f.Text }).ToList() };
        AtomicFile.WriteAllText(FilePath, JsonConvert.SerializeObject(document));
    }

    /// <summary>Removes the journal once every file of its save is written; false (logged) when it could not be removed.</summary>
    public static bool Delete()
    {
        try
        {
            File.Delete(FilePath);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("Save journal {0} could not be removed: {1}", FilePath, ex.Message);
            return false;
        }
    }

    /// <summary>
    /// Writes out a journal left by a save that did not finish, then removes it. False when a journal is still on
    /// disk afterwards, because one of its files could not be written.
    /// </summary>
    public static bool RollForward()
    {
        var path = FilePath;
        if (!File.Exists(path))
        {
            return true;
        }
        if (Read(path) is not { } entries)
        {
            return true;
        }
        var allWritten = true;
        foreach (var entry in entries)
        {
            Log.Info("Saving data to: {0}", AppPaths.DataFile(entry.name!));
            allWritten &= SaveFile.Write(AppPaths.DataFile(entry.name!), entry.text!);
        }
        if (!allWritten)
        {
            Log.Error("Save journal {0} could not be rolled forward; it is kept for the next save", path);
            return false;
        }
        if (!Delete())
        {
            return false;
        }
        Log.Info("Save journal rolled forward");
        return true;
    }

    /// <summary>The journal's entries; nothing (logged, the file kept aside) when it cannot be read.</summary>
    private static List<JournalEntry>? Read(string path)
    {
        string error;
        try
        {
            var document = JsonConvert.DeserializeObject<JournalDocument>(File.ReadAllText(path));
            if (document?.files is { } entries && entries.All(IsWritable))
            {
                return entries;
            }
            error = "not a journal of save files";
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            error = ex.Message;
        }
        try
        {
            Log.Error("Save journal {0} could not be read ({1}); it is kept as {2}", path, error, DamagedFile.KeepAside(path));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("Save journal {0} could not be read ({1}) nor set aside: {2}", path, error, ex.Message);
        }
        return null;
    }

    // The names come from a file on disk: only plain save-file names in the data folder are written, never the journal itself.
    private static bool IsWritable(JournalEntry entry) =>
        entry.text is not null
        && entry.name is { } name
        && name.EndsWith(".json", StringComparison.Ordinal)
        && name.TrimStart('/') == Path.GetFileName(name.TrimStart('/'))
        && !string.Equals(name.TrimStart('/'), FileName.TrimStart('/'), StringComparison.OrdinalIgnoreCase);

    private sealed class JournalDocument
    {
        public List<JournalEntry>? files;
    }

    private sealed class JournalEntry
    {
        public string? name;
        public string? text;
    }
}
