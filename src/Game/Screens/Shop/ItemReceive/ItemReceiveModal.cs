using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Screens.Shop.ItemReceive;

/// <summary>Shows what a purchase or a reward granted; it grants nothing itself.</summary>
public sealed class ItemReceiveModal : Modal<ItemReceiveModalView, ItemReceiveModalViewState>
{
}
