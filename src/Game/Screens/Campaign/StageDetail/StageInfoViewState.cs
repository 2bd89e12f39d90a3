using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Screens.Campaign.StageDetail;

/// <summary>One difficulty's tab: written once by the presenter before the tab loads.</summary>
public sealed class StageInfoViewState : AppViewState
{
    public bool IsUnlocked { get; set; }

    public string StageTitle { get; set; } = "";

    public string StageDescription { get; set; } = "";

    public string MissionTarget { get; set; } = "";

    protected override void DisposeInternal()
    {
    }
}
