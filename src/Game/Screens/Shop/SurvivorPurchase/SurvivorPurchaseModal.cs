using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Screens.Shop.SurvivorPurchase;

/// <summary>A survivor for sale up close: figure, rarity, skill, role and groups, and how it is unlocked.</summary>
public sealed class SurvivorPurchaseModal : Modal<SurvivorPurchaseModalView, SurvivorPurchaseModalViewState>
{
}
