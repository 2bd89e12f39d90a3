using LastBasement.Engine;
using LastBasement.Engine.Platform;
using LastBasement.Game.Core.Art;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Tests.Content;

namespace LastBasement.Game.Tests.Art;

/// <summary>The icons of the shipped tables, registered once for a test class; each bakes on its first load and is kept.</summary>
public sealed class ShippedIcons : IDisposable
{
    public ShippedIcons()
    {
        AppPaths.OverrideContentRoot(ShippedContent.Root);
        Assert.True(GameData.LoadTables());
        Keys = IconFactory.RegisterAll(Assets);
    }

    public AssetRegistry Assets { get; } = new();

    public IReadOnlyList<string> Keys { get; }

    public void Dispose() => AppPaths.OverrideContentRoot(null);
}
