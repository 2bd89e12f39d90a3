using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Screens.Collection.LoadoutDetail;

/// <summary>Every loadout with its details, its level-up and its ascend.</summary>
public sealed class LoadoutDetailPage : Page<LoadoutDetailView, LoadoutDetailViewState>
{
}
