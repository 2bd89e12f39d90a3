using LastBasement.Engine.Platform;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Tests.Content;

namespace LastBasement.Game.Tests.Battle;

/// <summary>
/// Loads the shipped tables into the table singletons of the test's own game context; a test that reads the
/// tables loads them, since it starts with none.
/// </summary>
internal static class ShippedTables
{
    public static void EnsureLoaded()
    {
        AppPaths.OverrideContentRoot(ShippedContent.Root);
        Assert.True(GameData.LoadTables());
    }
}
