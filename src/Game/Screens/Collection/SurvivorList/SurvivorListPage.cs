using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Screens.Collection.SurvivorList;

/// <summary>The player's survivors: a card grid and the info panel of the one picked.</summary>
public sealed class SurvivorListPage : Page<SurvivorListView, SurvivorListViewState>
{
}
