using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Screens.Shop.ShopPage;

/// <summary>The shop: supplies, packs, passes and survivors under main and sub tabs.</summary>
public sealed class ShopPage : Page<ShopView, ShopViewState>
{
}
