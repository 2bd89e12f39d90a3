using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Screens.Campaign.StageSelect;

/// <summary>A tab sheet with one stage's texts, for a stage-select tab group.</summary>
public sealed class StageInfoSheet : Sheet<StageInfoView, StageInfoViewState>, ITabContent
{
    public int TabIndex { get; private set; }

    protected override ViewInitializationTiming RootInitializationTiming => ViewInitializationTiming.BeforeFirstEnter;

    public void SetTabIndex(int index) => TabIndex = index;
}
