/*
 * Drives the formation page with clicks and drags and checks the five survivor slots, the saved
 * JSON, the survivor cards, the loadout strip and the group badges. Each test builds a
 * CollectionScreens fixture into _s, either through Open or by hand when it needs altered tables,
 * and Dispose tears it down. The formation starts as [0, 3, 1, -1, -1], where -1 is an empty slot.
 * FormationSlots.Survivors() gives the formation in memory and SavedFormation the one on disk, so
 * a test can tell a change from a saved change.
 */
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Screens.Collection.Formation;
using LastBasement.Game.Tests.Content;
using Newtonsoft.Json.Linq;
using Xunit;

namespace LastBasement.Game.Tests.Screens.Collection.Formation;

public sealed class FormationPageTests : IDisposable
{
    /// <summary>
    /// Stays null until the test builds a fixture. Dispose uses it without a null check, so a new
    /// test has to assign it, by Open or directly.
    /// </summary>
    private CollectionScreens _s = null!;

    public void Dispose() => _s.Dispose();

    [Fact]
    public void A_card_tap_fills_the_first_empty_slot_marks_the_card_and_saves()
    {
        Open();

        _s.Click("Card4");

        // Slots 0 to 2 are taken, so survivor 4 lands in slot 3. The file counts positions from 1,
        // which makes that slot "position4".
        Assert.Equal([0, 3, 1, 4, -1], FormationSlots.Survivors());
        Assert.Contains("\"position4\": 4", SavedFormation());
        Assert.True(Card(4).inUseObject.ActiveSelf);
        _s.Game.Step(120);
        // Four survivors are placed by now, and their cards are expected at the front, so Card4
        // has to be among the first four.
        Assert.Contains("Card4", Cards().Take(4));
    }

    [Fact]
    public void Taps_on_a_placed_survivor_or_on_a_full_formation_change_nothing()
    {
        Open();
        // Survivor 0 already stands in slot 0, so tapping its card must neither move nor remove
        // it.
        Tap("Card0");
        Assert.Equal([0, 3, 1, -1, -1], FormationSlots.Survivors());

        Tap("Card4");
        Tap("Card6");
        // Taken once survivors 4 and 6 have filled the last two slots. The whole file text is
        // compared after the tap on Card7, so a change to any saved field would show.
        var saved = SavedFormation();
        Tap("Card7");

        Assert.Equal([0, 3, 1, 4, 6], FormationSlots.Survivors());
        Assert.Equal(saved, SavedFormation());
    }

    /// <summary>
    /// From [0, 3, 1, -1, -1]: a new card replaces the slot's survivor, a placed survivor's card
    /// moves it and empties its old slot, and a card dropped on its own slot changes nothing. A
    /// figure dragged to another slot swaps the two, also when the other is empty, and one dropped
    /// on the card collection leaves the formation.
    /// </summary>
    [Theory]
    [InlineData("Card4", "Slot0", new[] { 4, 3, 1, -1, -1 })]
    [InlineData("Card3", "Slot4", new[] { 0, -1, 1, -1, 3 })]
    [InlineData("Card0", "Slot0", new[] { 0, 3, 1, -1, -1 })]
    [InlineData("Slot0/FigureGrip", "Slot2", new[] { 1, 3, 0, -1, -1 })]
    [InlineData("Slot0/FigureGrip", "Slot3", new[] { -1, 3, 1, 0, -1 })]
    [InlineData("Slot1/FigureGrip", "CardCollection", new[] { 0, -1, 1, -1, -1 })]
    public void A_drag_applies_the_formation_rule_and_saves(string from, string to, int[] formation)
    {
        Open();

        _s.Drag(from, to);

        Assert.Equal(formation, FormationSlots.Survivors());
        Assert.Contains($"\"position1\": {formation[0]}", SavedFormation());
        // The drag's ghost must be gone after the drop, including in the case where the formation
        // stays the same.
        Assert.Null(_s.TryFind("DragGhost"));
    }

    [Fact]
    public void A_slot_swap_logs_both_places()
    {
        Open();

        _s.Drag("Slot0/FigureGrip", "Slot2");

        // The message gives the slot the drag started from, then the slot it ended on, both
        // counted from 0.
        Assert.Contains("Swap callback: 0 - 2", _s.Log.Infos);
    }

    [Fact]
    public void A_tap_on_a_standing_survivor_empties_its_slot_and_a_tap_on_an_empty_slot_changes_nothing()
    {
        Open();

        _s.Click("Slot2/FigureGrip");
        Assert.Equal([0, 3, -1, -1, -1], FormationSlots.Survivors());

        _s.Click("Slot4");
        Assert.Equal([0, 3, -1, -1, -1], FormationSlots.Survivors());
    }

    [Fact]
    public void The_card_shows_rank_and_level_and_the_level_1_cost()
    {
        Open();

        Assert.Equal("II - 2", Card(2).level.Value);
        Assert.Equal("V - 5", Card(3).level.Value);
    }

    [Fact]
    public void The_strip_shows_the_main_loadouts_and_hides_slots_without_one()
    {
        Open();
        var items = _s.Find<FormationView>(nameof(FormationView)).loadoutItems;

        // The fixture's formation has a main loadout in its first pair alone, so the other two
        // strip items are switched off.
        Assert.True(items[0].container.ActiveSelf);
        Assert.Equal("Lv 10", items[0].level.Value);
        Assert.False(items[1].container.ActiveSelf);
        Assert.False(items[2].container.ActiveSelf);
    }

    /// <summary>
    /// Group 1 has its stages at 2, 3 and 4 members. One member gives no badge, [0, 1] gives stage
    /// 1 and [0, 1, 2] gives stage 2, so the stage is the highest one whose count is met.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, 0, 0)]
    [InlineData(new[] { 0, 1 }, 1, 1)]
    [InlineData(new[] { 0, 1, 2 }, 1, 2)]
    [InlineData(new[] { 0, 1, 2, 5, 3 }, 1, 3)]
    public void A_badge_shows_once_its_first_stage_is_reached_at_the_last_stage_the_count_reaches(int[] placed, int badges, int stage)
    {
        // The page is not opened here. The fixture is needed for the tables that
        // FormationGroupBadges.For works from.
        _s = new CollectionScreens();
        var result = FormationGroupBadges.For(placed);

        Assert.Equal(badges, result.Count(b => b.GroupId == 1));
        if (badges > 0)
        {
            var brawlers = result.Single(b => b.GroupId == 1);
            Assert.Equal(stage, brawlers.CurrentStage.Value);
            Assert.Equal((2, 3, 4), (brawlers.FirstStageCount.Value, brawlers.SecondStageCount.Value, brawlers.ThirdStageCount.Value));
        }
    }

    [Fact]
    public void Badges_follow_a_table_of_two_and_five_members()
    {
        var groups = JArray.Parse(File.ReadAllText(ShippedContent.TablePath("Group")));
        foreach (var row in groups.OfType<JObject>().Where(r => (int)r["groupId"]! == 1))
        {
            // Moves group 1's last threshold from 4 to 5. Four placed survivors then fall short of
            // it and stay at stage 2, which proves that the thresholds come from the table and are
            // not fixed in code.
            row["minAmount"] = (int)row["stage"]! switch { 1 => 2, 2 => 3, _ => 5 };
        }
        _s = new CollectionScreens(tables: new Dictionary<string, object> { ["Group"] = groups.ToString() });

        var four = FormationGroupBadges.For([0, 1, 2, 5]).Single(b => b.GroupId == 1);

        Assert.Equal(2, four.CurrentStage.Value);
        Assert.Equal(5, four.ThirdStageCount.Value);
    }

    /// <summary>
    /// Group id 0 means no group: (0, 0) must light no icon and (2, 0) just one. The role icon does
    /// not depend on the groups and has a sprite in both cases.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(2, 0, 1)]
    public void A_card_shows_an_icon_for_each_group_its_survivor_has(int group1, int group2, int shown)
    {
        var survivors = JArray.Parse(File.ReadAllText(ShippedContent.TablePath("Survivor")));
        var four = survivors.OfType<JObject>().Single(r => (int)r["survivorId"]! == 4);
        (four["group1"], four["group2"]) = (group1, group2);
        _s = new CollectionScreens(tables: new Dictionary<string, object> { ["Survivor"] = survivors.ToString() });
        Open();

        Assert.Equal(shown, Card(4).groupIcons.Count(i => i.SceneObject.ActiveSelf));
        Assert.NotNull(Card(4).roleIcon.Sprite);
    }

    [Theory]
    [InlineData("Card1", true)]
    [InlineData("Card4", false)]
    public void A_slot_given_back_the_survivor_it_just_lost_keeps_its_figure(string card, bool same)
    {
        Open();
        var slot = _s.Find<FormationView>(nameof(FormationView)).formationUnitPreviews[2];
        // Kept from before the slot is emptied, so that the reference comparison below can tell a
        // reused figure from a rebuilt one. Slot 2 becomes the first empty slot, so the tapped
        // card refills this very slot: Card1 brings back its former survivor, Card4 a different
        // one.
        var built = slot.figure.Animator;

        _s.Click("Slot2/FigureGrip");
        Tap(card);

        // A figure loaded again is built again.
        Assert.Equal(same, ReferenceEquals(built, slot.figure.Animator));
        Assert.NotNull(slot.figure.Animator);
    }

    [Fact]
    public void Back_from_the_combine_page_the_strip_shows_the_new_main_with_its_level_and_cost()
    {
        Open();
        _s.Click("ChangeLoadoutButton");
        _s.Game.Step(60);
        // The second pair is empty at this point, so the drop makes loadout 1 its main. The strip
        // must show that on return, although the formation page was first opened before the
        // change.
        _s.Drag("LoadoutCard1", "Preview1/MainDropZone");

        _s.Click("ReturnButton");

        var items = _s.Find<FormationView>(nameof(FormationView)).loadoutItems;
        Assert.True(items[1].container.ActiveSelf);
        Assert.Equal("Lv 3", items[1].level.Value);
        Assert.Equal("40", items[1].cost.Value);
        Assert.False(items[2].container.ActiveSelf);
        // Changing loadouts must leave the survivor slots as they were.
        Assert.Equal([0, 3, 1, -1, -1], FormationSlots.Survivors());
    }

    [Fact]
    public void Two_changes_in_one_frame_leave_only_the_second_rebuild()
    {
        Open();

        var slots = _s.Find<FormationView>(nameof(FormationView)).formationUnitPreviews;

        // The callbacks are invoked directly instead of through the pointer, so no frame is
        // stepped between the two changes. Each empties one slot, and the second arrives before
        // the first one's rebuild has had a frame to run.
        slots[0].previewZone.UnitPreviewClickedCallback!(0);
        slots[1].previewZone.UnitPreviewClickedCallback!(1);
        _s.Settle();
        _s.Game.Step(120);

        Assert.Equal([-1, -1, 1, -1, -1], FormationSlots.Survivors());
        // Eight cards with distinct names show that one rebuild filled the container. Cards from
        // an abandoned first rebuild would raise the count and repeat names.
        Assert.Equal(8, Cards().Count);
        // One survivor is left, too few for the first stage of a group, so no badge may remain
        // from the earlier formation.
        Assert.Empty(Children("GroupsContainer"));
        Assert.Equal(Cards().Distinct().Count(), Cards().Count);
    }

    private void Open()
    {
        // Keeps a fixture the test has already built with its own tables and creates the default
        // one otherwise.
        _s ??= new CollectionScreens();
        _s.Navigation.OpenFormationPage();
        _s.Settle();
        _s.Game.Step(120);
    }

    /// <summary>
    /// Steps 120 frames after the click so that the page has caught up before the next tap. Use it
    /// rather than a bare Click when taps follow each other or the cards are read next.
    /// </summary>
    private void Tap(string name)
    {
        _s.Click(name);
        _s.Game.Step(120);
    }

    private FormationCardView Card(int id) => _s.Find<FormationCardView>("Card" + id);

    /// <summary>
    /// Reads the file afresh on each call, so take a copy before an action when the two states are
    /// to be compared.
    /// </summary>
    private string SavedFormation() => File.ReadAllText(Path.Combine(_s.DataDir, "UserFormationData.json"));

    private List<string> Cards() => Children("SurvivorCardsContainer");

    /// <summary>
    /// Names come in child order, which is what the order checks rely on. Children marked destroyed
    /// are skipped, since a rebuild may leave old ones under the container for a while.
    /// </summary>
    private List<string> Children(string container)
    {
        var t = _s.Find(container).Transform;
        return Enumerable.Range(0, t.ChildCount).Select(t.GetChild).Where(c => !c.SceneObject.IsDestroyed).Select(c => c.SceneObject.Name).ToList();
    }
}
