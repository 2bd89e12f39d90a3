using LastBasement.Engine.Logging;

namespace LastBasement.Engine.Platform;

/// <summary>
/// One running game per data folder: an exclusive lock on "instance.lock" in the folder, held until disposed or
/// until the process ends (the system releases it when the process dies).
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "instance.lock";

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file) => _file = file;

    /// <summary>
    /// The folder's lock, or nothing when another running game holds it. A folder where no lock file can be made is
    /// used unlocked (with a warning): nothing can be written there, so two games cannot spoil each other's files.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!File.Exists(path))
            {
                return Unlocked(folder, ex);
            }
        }
        // The file is there: either another game holds it, or the folder is read-only and it can only be read.
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None));
        }
        catch (UnauthorizedAccessException ex)
        {
            return Unlocked(folder, ex);
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => _file?.Dispose();

    private static DataFolderLock Unlocked(string folder, Exception ex)
    {
        Log.Warning("The data folder {0} cannot be locked ({1}); it is used unlocked", folder, ex.Message);
        return new DataFolderLock(null);
    }
}
