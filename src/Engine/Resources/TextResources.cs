/*
 * Finds a text file under the content root by trying each known extension in turn, and returns its
 * whole text. Null means either a refused path, which is logged, or no matching file, which is
 * not.
 */
using LastBasement.Engine.Logging;
using LastBasement.Engine.Platform;

namespace LastBasement.Engine.Resources;

/// <summary>
/// Packaged text resources by path without extension: "JsonData/SurvivorMasterData" reads
/// content/JsonData/SurvivorMasterData.json (or .txt).
/// </summary>
public static class TextResources
{
    /// <summary>
    /// Order is priority: where both a.json and a.txt exist, the .json is read.
    /// </summary>
    private static readonly string[] Extensions = { ".json", ".txt" };

    public static string? Load(string path)
    {
        if (!IsSafeRelativePath(path))
        {
            Log.Error("Resource path is not inside the content folder: {0}", path);
            return null;
        }
        foreach (var extension in Extensions)
        {
            var file = Path.Combine(AppPaths.ContentRoot, path + extension);
            if (File.Exists(file))
            {
                return File.ReadAllText(file);
            }
        }
        return null;
    }

    /// <summary>
    /// Splitting on both separators refuses "a/../b", "a//b" and "a/" alike.
    /// </summary>
    private static bool IsSafeRelativePath(string path) =>
        path.Length > 0
        && !Path.IsPathRooted(path)
        && !path.Split('/', '\\').Any(segment => segment is ".." or "");
}
