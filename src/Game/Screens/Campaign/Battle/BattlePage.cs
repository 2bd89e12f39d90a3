using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Screens.Campaign.Battle;

/// <summary>The battle's page: the controls over the lane the battle is played on.</summary>
public sealed class BattlePage : Page<BattleView, BattleViewState>
{
}
