namespace LastBasement.Tools.ContentGen.Output;

/// <summary>Finds the repository root by walking up to the solution file.</summary>
internal static class RepoRoot
{
    public static string Find(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "LastBasement.sln")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("LastBasement.sln not found above " + start);
    }
}
