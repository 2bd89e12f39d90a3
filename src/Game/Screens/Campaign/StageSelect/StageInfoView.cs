/*
 * Shows a stage's title, story and mission by binding three text widgets to StageInfoViewState.
 * Initialize needs the widget fields set, which the sheet's layout does; it has nothing to wait
 * for and returns a completed task. A null text is shown as empty.
 */
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Campaign.StageSelect;

/// <summary>Follows the three texts of its state; the item picture is the layout's.</summary>
public sealed class StageInfoView : AppView<StageInfoViewState>
{
    public Image item = null!;
    public Text stageTitle = null!;
    public Text stageDescription = null!;
    public Text missionTarget = null!;

    protected override Task Initialize(StageInfoViewState state)
    {
        this.BindEveryFrame(state.StageTitle, t => stageTitle.Value = t ?? "");
        this.BindEveryFrame(state.StageDescription, t => stageDescription.Value = t ?? "");
        this.BindEveryFrame(state.MissionTarget, t => missionTarget.Value = t ?? "");
        return Task.CompletedTask;
    }
}
