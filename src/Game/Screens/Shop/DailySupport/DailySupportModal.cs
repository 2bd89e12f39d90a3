using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Screens.Shop.DailySupport;

/// <summary>A ladder of rewards for rewarded ads watched today, one step per ad, cleared at midnight.</summary>
public sealed class DailySupportModal : Modal<DailySupportModalView, DailySupportModalViewState>
{
}
