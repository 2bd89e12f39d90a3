/*
 * Binds a view state to the stage info sheet and checks which later changes reach the widgets. The
 * layout has to be registered before the container can load it, and Setup runs in the load
 * callback, so the state is bound before the sheet is shown. Changes made afterwards get two
 * frames to arrive.
 */
using LastBasement.Engine;
using LastBasement.Engine.Navigation;
using LastBasement.Engine.UI;
using LastBasement.Game.Screens.Campaign.StageSelect;
using LastBasement.Game.Tests.Shell.Support;

namespace LastBasement.Game.Tests.Screens.Campaign;

/// <summary>The stage-select page's stage info sheet, bound in a sheet container of its own.</summary>
public sealed class StageInfoSheetTests : ShellTest
{
    [Fact]
    public void The_sheet_follows_its_three_texts_and_leaves_the_item_picture_and_the_lock_alone()
    {
        StageInfoSheetLayout.Register();
        var container = new SceneObject("Sheets").AddComponent<SheetContainer>();
        using var state = new StageInfoViewState();
        state.StageTitle.Value = "Main Street";
        state.StageDescription.Value = "Zombies block the road.";
        state.MissionTarget.Value = "Destroy the nest.";
        var id = RunUntil(container.Register(StageInfoSheetLayout.Key, loaded => ((StageInfoSheet)loaded.sheet).Setup(state)));
        RunUntil(container.Show(id, playAnimation: false));
        var sheet = (StageInfoSheet)container.Sheets[id];
        var view = sheet.root;
        // Kept from before the changes, so that the new item key and the unlock flag can be shown
        // to leave this very sprite in place.
        var picture = view.item.Sprite;

        Assert.Equal(["Main Street", "Zombies block the road.", "Destroy the nest."],
            new[] { view.stageTitle, view.stageDescription, view.missionTarget }.Select(t => t.Value));
        state.StageTitle.Value = "Old Market";
        // A null text must clear the widget to an empty string, not leave the old target standing.
        state.MissionTarget.Value = null;
        state.ItemResourceKey.Value = "Textures/none";
        state.IsUnlocked.Value = true;
        Host.Step(2);

        Assert.Equal("Old Market", view.stageTitle.Value);
        Assert.Equal("", view.missionTarget.Value);
        Assert.Same(picture, view.item.Sprite);
        Assert.True(view.item.SceneObject.ActiveSelf);
    }
}
