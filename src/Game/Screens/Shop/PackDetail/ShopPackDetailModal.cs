using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Screens.Shop.PackDetail;

/// <summary>What a pack holds, its price and its limit, with the button that buys or claims it.</summary>
public sealed class ShopPackDetailModal : Modal<ShopPackDetailModalView, ShopPackDetailModalViewState>
{
}
