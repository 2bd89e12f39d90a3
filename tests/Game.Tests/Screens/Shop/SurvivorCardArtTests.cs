/*
 * Checks that a survivor shop card takes its back and frame sprites from the shared per-tier
 * tables, by binding a view state with a chosen rarity to a freshly built card and stepping the
 * game once.
 */
using LastBasement.Game.Screens.Shop.ShopWidgets;
using LastBasement.Game.Shell.Widgets.Cards;

namespace LastBasement.Game.Tests.Screens.Shop;

public sealed class SurvivorCardArtTests : IDisposable
{
    private readonly ShopScreens _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Rarity does not map to tier in numeric order: 5 gives tier 1 while 2 gives tier 2. Rarity 9
    /// also ends at tier 2, but with a logged warning.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(2, 2, false)]
    [InlineData(5, 1, false)]
    [InlineData(9, 2, true)]
    public async Task A_survivor_card_wears_the_shared_back_and_frame_of_its_tier(int rarity, int tier, bool warned)
    {
        var view = ShopRowLayouts.Survivor(null);
        using var state = new SurvivorShopItemViewState { Id = 10 };
        state.Rarity.Value = rarity;

        await view.InitializeAsync(state);
        _f.Game.Step();

        Assert.Same(SurvivorCardSprites.RarityBacks[tier], view.rarityBack.Sprite);
        Assert.Same(SurvivorCardSprites.RarityFrames[tier], view.rarityFrame.Sprite);
        Assert.Equal(warned, _f.Log.Warnings.Any(w => w.Contains("rarity 9", StringComparison.Ordinal)));
    }
}
