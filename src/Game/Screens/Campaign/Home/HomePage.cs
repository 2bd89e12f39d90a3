using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Screens.Campaign.Home;

/// <summary>The lobby in the basement, the hub every other screen leads back to.</summary>
public sealed class HomePage : Page<HomeView, HomeViewState>
{
}
