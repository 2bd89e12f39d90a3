namespace LastBasement.Engine.Platform;

/// <summary>Where the game reads its shipped content and keeps the player's files.</summary>
public static class AppPaths
{
    public const string DataDirVariable = "LASTBASEMENT_DATA_DIR";
    private const string AppFolder = "LastBasement";

    /// <summary>
    /// The private data folder: the command-line override, else $LASTBASEMENT_DATA_DIR,
    /// else $XDG_DATA_HOME/LastBasement, else ~/.local/share/LastBasement. Created on first use.
    /// </summary>
    public static string PersistentDataPath
    {
        get
        {
            var path = EngineContext.Current.DataPathOverride ?? ResolveDefaultDataPath();
            Directory.CreateDirectory(path);
            return path;
        }
    }

    /// <summary>The "content" folder beside the executable, unless overridden.</summary>
    public static string ContentRoot => EngineContext.Current.ContentRootOverride ?? Path.Combine(AppContext.BaseDirectory, "content");

    public static void OverrideDataPath(string? path) => EngineContext.Current.DataPathOverride = path is null ? null : Path.GetFullPath(path);

    public static void OverrideContentRoot(string? path) => EngineContext.Current.ContentRootOverride = path is null ? null : Path.GetFullPath(path);

    /// <summary>
    /// Joins a save-file name such as "/UserItemData.json" to the data folder. Only a plain file name
    /// is accepted, so a name can never point outside the folder.
    /// </summary>
    public static string DataFile(string name)
    {
        var fileName = name.TrimStart('/', '\\');
        if (fileName.Length == 0 || fileName != Path.GetFileName(fileName) || fileName is "." or "..")
        {
            throw new ArgumentException($"Not a plain file name: {name}", nameof(name));
        }
        return Path.Combine(PersistentDataPath, fileName);
    }

    private static string ResolveDefaultDataPath()
    {
        var fromEnv = Environment.GetEnvironmentVariable(DataDirVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv))
        {
            return Path.GetFullPath(fromEnv);
        }
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg))
        {
            return Path.Combine(xdg, AppFolder);
        }
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", AppFolder);
    }
}
