using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Screens.Campaign.BattleLoading;

/// <summary>The short screen between a start and the battle: it only hands the stage on to the battle page.</summary>
public sealed class BattleLoadingPage : Page<BattleLoadingView, BattleLoadingViewState>
{
}
