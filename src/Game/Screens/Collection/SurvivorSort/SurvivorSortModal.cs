using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Screens.Collection.SurvivorSort;

/// <summary>Picks an order for the survivor list: by a stat, a group or a role.</summary>
public sealed class SurvivorSortModal : Modal<SurvivorSortModalView, SurvivorSortModalViewState>
{
    protected override ViewInitializationTiming RootInitializationTiming => ViewInitializationTiming.BeforeFirstEnter;
}
