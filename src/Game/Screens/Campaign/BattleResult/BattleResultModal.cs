using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Screens.Campaign.BattleResult;

/// <summary>The end of a battle: the outcome, the rewards and the ways on.</summary>
public sealed class BattleResultModal : Modal<BattleResultModalView, BattleResultModalViewState>
{
    protected override ViewInitializationTiming RootInitializationTiming => ViewInitializationTiming.BeforeFirstEnter;
}
