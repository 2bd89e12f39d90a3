using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Screens.Shop.Community;

/// <summary>Links to the game's chat server, social page and group; following each the first time grants its crystals.</summary>
public sealed class CommunityModal : Modal<CommunityModalView, CommunityModalViewState>
{
}
