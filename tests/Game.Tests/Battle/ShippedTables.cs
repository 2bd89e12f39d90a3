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
        Assert.True(GameData.LoadTables());
        _loaded = true;
    }
}
