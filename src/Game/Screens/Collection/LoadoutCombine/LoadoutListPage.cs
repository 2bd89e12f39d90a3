using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Screens.Collection.LoadoutCombine;

/// <summary>Combines loadouts: a main and a sub in each of the three slots, dragged in from the collection.</summary>
public sealed class LoadoutListPage : Page<LoadoutListView, LoadoutListViewState>
{
}
