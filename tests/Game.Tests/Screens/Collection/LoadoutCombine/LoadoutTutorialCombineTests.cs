/*
 * Walks the loadout tutorial on the combine page and checks which drops it lets through, how it
 * ends and what it saves. The fixture marks the tutorial as new, and the constructor puts it in
 * play before opening the page. One test follows the prompts to the end, the other skips them, and
 * both then look for the cleared isNew flag in the tutorial file.
 */
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Collection.Formation;
using Xunit;

namespace LastBasement.Game.Tests.Screens.Collection.LoadoutCombine;

/// <summary>The loadout tutorial on the combine page (slot 0 = (0, 2), slot 1 = (1, 3)), new and in play.</summary>
public sealed class LoadoutTutorialCombineTests : IDisposable
{
    private readonly CollectionScreens _s = new(edit: () =>
    {
        var f = UserFormation.Instance.formationData;
        (f.loadoutMain2, f.loadoutSub2) = (1, 3);
        UserTutorial.Instance.GetByTutorialId((int)Enums.Tutorial.SelectLoadout)!.isNew = true;
    });

    public LoadoutTutorialCombineTests()
    {
        // Needs the fixture to exist, since RuntimeData.Instance comes with it, and has to precede
        // the page opening for the prompts to show.
        RuntimeData.Instance!.TutorialInPlay = (int)Enums.Tutorial.SelectLoadout;
        _s.Navigation.OpenLoadoutCombinePage();
        _s.Settle();
        _s.Game.Step(60);
    }

    public void Dispose() => _s.Dispose();

    [Fact]
    public void The_steps_take_a_main_then_a_sub_on_the_first_slot_only_and_the_last_prompt_finishes_and_saves()
    {
        Assert.NotNull(_s.TryFind("SkipTutorialButton"));
        // The first prompt must be clicked away before the main step, with its drag animation,
        // begins.
        _s.Click("CollectionTutorial");
        Assert.NotNull(_s.TryFind("DraggingLoadoutAnim"));

        // Only the first slot takes cards.
        _s.Drag("LoadoutCard4", "Preview1/MainDropZone");
        _s.Drag("LoadoutCard5", "Preview2/MainDropZone");
        Assert.Equal([(0, 2), (1, 3), (-1, -1)], FormationSlots.Loadouts());

        _s.Drag("LoadoutCard4", "Preview0/MainDropZone");
        // Only the main changes: (0, 2) becomes (4, 2). A drop that is accepted also ends the
        // step, so the animation disappears.
        Assert.Equal((4, 2), FormationSlots.Loadouts()[0]);
        Assert.Null(_s.TryFind("DraggingLoadoutAnim"));
        _s.Click("SubloadoutTutorial");
        Assert.NotNull(_s.TryFind("DraggingSubloadoutAnim"));

        // After the main step, mains are ignored; the slot's own main dropped on its sub ends the sub step.
        _s.Drag("LoadoutCard5", "Preview0/MainDropZone");
        Assert.Equal((4, 2), FormationSlots.Loadouts()[0]);
        _s.Drag("LoadoutCard4", "Preview0/SubDropZone");
        // Loadout 4 cannot be main and sub of one pair, so the drop clears sub 2 and gives (4,
        // -1). The step counts as done even though the slot ends up without a sub.
        Assert.Equal((4, -1), FormationSlots.Loadouts()[0]);
        Assert.Null(_s.TryFind("DraggingSubloadoutAnim"));

        _s.Click("CombineTutorial");

        Assert.Null(_s.TryFind("CombineTutorial"));
        Assert.Null(_s.TryFind("SkipTutorialButton"));
        // -1 means that no tutorial is in play.
        Assert.Equal(-1, RuntimeData.Instance!.TutorialInPlay);
        Assert.Contains("\"tutorialId\": 9,\n    \"isNew\": false", SavedTutorials());
    }

    [Fact]
    public void After_a_skip_every_drop_is_taken_again()
    {
        _s.Click("SkipTutorialButton");

        Assert.Null(_s.TryFind("CollectionTutorial"));
        Assert.Contains("\"tutorialId\": 9,\n    \"isNew\": false", SavedTutorials());
        _s.Drag("LoadoutCard5", "Preview2/MainDropZone");
        _s.Drag("LoadoutCard4", "Preview1/MainDropZone");
        // Slots 1 and 2, which the tutorial had closed, accept mains again: slot 1 keeps its sub 3
        // under the new main 4, and slot 2 starts as (5, -1).
        Assert.Equal([(0, 2), (4, 3), (5, -1)], FormationSlots.Loadouts());
    }

    /// <summary>
    /// Carriage returns are removed so that the expected text, which spans two lines with \n,
    /// matches on Windows too.
    /// </summary>
    private string SavedTutorials() => File.ReadAllText(Path.Combine(_s.DataDir, "UserTutorialData.json")).Replace("\r", "");
}
