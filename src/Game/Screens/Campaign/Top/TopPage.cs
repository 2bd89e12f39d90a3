using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Screens.Campaign.Top;

/// <summary>The title screen: the dusk street and the game's name, tap anywhere to start.</summary>
public sealed class TopPage : Page<TopView, TopViewState>
{
}
