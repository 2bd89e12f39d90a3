using System.Globalization;

namespace LastBasement.Engine.Platform;

/// <summary>Moves a file that could not be read to a new name beside it, so that no later write overwrites it.</summary>
public static class DamagedFile
{
    /// <summary>The new name, "name.damaged-yyyyMMddHHmmss" (with a number when taken); throws when the move fails.</summary>
    public static string KeepAside(string path)
    {
        var stamp = WallClock.Now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var aside = $"{path}.damaged-{stamp}";
        for (var n = 1; File.Exists(aside); n++)
        {
            aside = $"{path}.damaged-{stamp}-{n}";
        }
        File.Move(path, aside);
        return aside;
    }
}
