using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Screens.Shop.NewCommander;

/// <summary>The seven-day gift for a new commander: what each day brings, which days are taken and which comes next.</summary>
public sealed class NewCommanderPage : Page<NewCommanderPageView, NewCommanderPageViewState>
{
}
