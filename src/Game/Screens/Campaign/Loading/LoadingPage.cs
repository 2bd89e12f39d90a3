using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Screens.Campaign.Loading;

/// <summary>The first screen of the main scene; it loads the game's data and leaves for the first battle or the home page.</summary>
public sealed class LoadingPage : Page<LoadingView, LoadingViewState>
{
}
