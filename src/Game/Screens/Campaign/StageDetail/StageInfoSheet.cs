/*
 * Hosts a StageInfoView as the sheet of one tab and keeps the tab index it is given; the modal's
 * view passes it its state when the tab loads.
 */
using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Screens.Campaign.StageDetail;

/// <summary>A difficulty tab of the stage-detail modal.</summary>
public sealed class StageInfoSheet : Sheet<StageInfoView, StageInfoViewState>, ITabContent
{
    public int TabIndex { get; private set; }

    protected override ViewInitializationTiming RootInitializationTiming => ViewInitializationTiming.BeforeFirstEnter;

    public void SetTabIndex(int index) => TabIndex = index;
}
