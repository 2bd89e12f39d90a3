using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Screens.Collection.SurvivorDetail;

/// <summary>One survivor in full: its stats, passives, and the level-up and rank-up panels.</summary>
public sealed class SurvivorDetailPage : Page<SurvivorDetailView, SurvivorDetailViewState>
{
}
