using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Screens.Campaign.StageDetail;

/// <summary>One stage at its three difficulties, in tabs, with the energy it costs and a start button.</summary>
public sealed class StageDetailModal : Modal<StageDetailModalView, StageDetailModalViewState>
{
    protected override ViewInitializationTiming RootInitializationTiming => ViewInitializationTiming.BeforeFirstEnter;
}
