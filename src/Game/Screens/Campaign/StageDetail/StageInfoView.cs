/*
 * Copies one difficulty's title, description and mission into its text fields once, at
 * initialization. The state holds plain strings, so a later change to them does not reach the
 * screen.
 */
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Screens.Campaign.StageDetail;

public sealed class StageInfoView : AppView<StageInfoViewState>
{
    public Text stageTitle = null!;
    public Text stageDescription = null!;
    public Text missionTarget = null!;

    protected override Task Initialize(StageInfoViewState state)
    {
        stageTitle.Value = state.StageTitle;
        stageDescription.Value = state.StageDescription;
        missionTarget.Value = state.MissionTarget;
        return Task.CompletedTask;
    }
}
