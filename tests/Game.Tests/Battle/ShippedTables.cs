using LastBasement.Engine.Platform;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Tests.Content;

namespace LastBasement.Game.Tests.Battle;

/// <summary>
/// Loads the shipped tables into the table singletons. Every battle test loads them again: the tables are
/// process-wide, and the core tests fill them with their own small campaign in between.
/// </summary>
internal static class ShippedTables
{
    public static void EnsureLoaded()
    {
        AppPaths.OverrideContentRoot(ShippedContent.Root);
        Assert.True(GameData.LoadTables());
    }
}
