namespace LastBasement.Tools.AudioGen;

/// <summary>Finds the repository root (the folder holding the solution) above the working folder or the tool itself.</summary>
public static class RepoRoot
{
    private const string Marker = "LastBasement.sln";

    public static string Find() =>
        Above(Directory.GetCurrentDirectory()) ?? Above(AppContext.BaseDirectory)
        ?? throw new DirectoryNotFoundException($"No {Marker} above the working folder; pass the output folder as an argument.");

    private static string? Above(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, Marker)))
            {
                return dir.FullName;
            }
        }
        return null;
    }
}
