using LastBasement.Engine.Platform;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Tests.Content;

namespace LastBasement.Game.Tests.Battle;

/// <summary>Loads the shipped tables into the table singletons once.</summary>
internal static class ShippedTables
{
    private static bool _loaded;

    public static void EnsureLoaded()
    {
        if (_loaded)
        {
            return;
        }
        AppPaths.OverrideContentRoot(ShippedContent.Root);
        // The tables are process-wide; loading them needs no data manager on a scene.
        foreach (var (path, table) in GameData.Tables)
        {
            table.LoadData(path);
        }
        _loaded = true;
    }
}
