using LastBasement.Engine;
using LastBasement.Engine.Platform;
using LastBasement.Game.Core.Art;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Tests.Content;

namespace LastBasement.Game.Tests.Art;

/// <summary>
/// The icons of the shipped tables, registered once for a test class; each bakes on its first load and is kept.
/// Made outside any one test, it reads the tables in an engine context of its own.
/// </summary>
public sealed class ShippedIcons
{
    public ShippedIcons()
    {
        EngineContext.UseInThisFlow(new EngineContext());
        AppPaths.OverrideContentRoot(ShippedContent.Root);
        Assert.True(GameData.LoadTables());
        Keys = IconFactory.RegisterAll(Assets);
    }

    public AssetRegistry Assets { get; } = new();

    public IReadOnlyList<string> Keys { get; }
}
