/*
 * Drags loadout cards and the halves of a pair between the combine page's slots and checks the
 * resulting (main, sub) pairs, the save file, the drop zones, the log and the result texts. The
 * fixture field is built first, with its edited formation, and the constructor then opens the page
 * on it. xUnit creates a new instance for each case, so every drag starts from the same pairs,
 * with -1 for an empty half.
 */
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Screens.Collection.Formation;
using LastBasement.Game.Screens.Collection.LoadoutCombine;
using Xunit;

namespace LastBasement.Game.Tests.Screens.Collection.LoadoutCombine;

/// <summary>The combine page on a formation with slot 0 = (0, 2) and slot 1 = (1, 3), dragged through the real pointer.</summary>
public sealed class LoadoutCombinePageTests : IDisposable
{
    private readonly CollectionScreens _s = new(edit: () =>
    {
        // The saved fields count from 1, so loadoutMain2 and loadoutSub2 are slot 1. They have to
        // be set before the page opens.
        var f = UserFormation.Instance.formationData;
        (f.loadoutMain2, f.loadoutSub2) = (1, 3);
    });

    public LoadoutCombinePageTests()
    {
        _s.Navigation.OpenLoadoutCombinePage();
        _s.Settle();
        _s.Game.Step(60);
    }

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Starting from (0, 2) and (1, 3): a loadout ends up in one place, so card 2 dropped on slot
    /// 1's sub leaves slot 0 as (0, -1). Card 0 taken as slot 1's main clears the whole of slot 0,
    /// because its sub goes with the main. A loadout that was free, such as 4, replaces just the
    /// half it lands on, and dropping a main on itself changes nothing.
    /// </summary>
    [Theory]
    [InlineData("LoadoutCard0", "Preview0/SubDropZone", 0, -1, 1, 3)]
    [InlineData("LoadoutCard2", "Preview0/MainDropZone", 2, -1, 1, 3)]
    [InlineData("LoadoutCard0", "Preview1/MainDropZone", -1, -1, 0, 3)]
    [InlineData("LoadoutCard2", "Preview1/SubDropZone", 0, -1, 1, 2)]
    [InlineData("LoadoutCard4", "Preview1/MainDropZone", 0, 2, 4, 3)]
    [InlineData("LoadoutCard0", "Preview0/MainDropZone", 0, 2, 1, 3)]
    [InlineData("Preview0/MainLoadoutImage", "LoadoutCollectionZone", -1, -1, 1, 3)]
    [InlineData("Preview0/SubLoadoutImage", "LoadoutCollectionZone", 0, -1, 1, 3)]
    public void A_drop_applies_the_rule_saves_and_refills_the_slots(string from, string to, int main0, int sub0, int main1, int sub1)
    {
        _s.Drag(from, to);

        var pairs = FormationSlots.Loadouts();
        Assert.Equal((main0, sub0, main1, sub1), (pairs[0].Main, pairs[0].Sub, pairs[1].Main, pairs[1].Sub));
        Assert.Contains($"\"loadoutMain1\": {main0}", File.ReadAllText(Path.Combine(_s.DataDir, "UserFormationData.json")));
        Assert.Null(_s.TryFind("DragGhost"));
    }

    [Fact]
    public void A_card_into_an_empty_slot_fills_its_main_and_offers_a_sub()
    {
        // A pair without a main offers no place for a sub, so the zone must be missing before the
        // drop and present after it.
        Assert.Null(_s.TryFind("Preview2/SubDropZone"));

        _s.Drag("LoadoutCard5", "Preview2/MainDropZone");

        Assert.Equal((5, -1), FormationSlots.Loadouts()[2]);
        Assert.NotNull(_s.TryFind("Preview2/SubDropZone"));
        Assert.NotNull(_s.TryFind("Preview2/ActiveContainer"));
    }

    [Fact]
    public void A_main_half_moved_onto_an_empty_slot_leaves_its_sub_behind_as_the_rule_says()
    {
        _s.Drag("Preview0/MainLoadoutImage", "Preview2/MainDropZone");

        // Sub 2 stays behind without a main here, unlike when the main is dragged to the
        // collection zone, which clears both halves.
        Assert.Equal((-1, 2), FormationSlots.Loadouts()[0]);
        Assert.Equal((0, -1), FormationSlots.Loadouts()[2]);
        Assert.Contains("Lifting Index: 0, IsMain: True", _s.Log.Infos);
    }

    [Fact]
    public void The_drops_log_where_they_landed()
    {
        _s.Drag("LoadoutCard4", "Preview1/SubDropZone");

        Assert.Contains("Index: 1, IsMain: False", _s.Log.Infos);
    }

    [Fact]
    public void The_result_is_tinted_by_whether_a_sub_shapes_it()
    {
        // Slot 0 starts with sub 2. The same view is read again after the sub is dragged out, so
        // the tint has to change on the existing preview.
        var slot0 = _s.Find<LoadoutPreviewView>("Preview0");
        Assert.Equal(LoadoutPreviewView.ResultWithSub, slot0.result.Color);

        _s.Drag("Preview0/SubLoadoutImage", "LoadoutCollectionZone");

        Assert.Equal(LoadoutPreviewView.ResultWithoutSub, slot0.result.Color);
    }

    [Fact]
    public void The_cards_show_the_saved_level_and_a_tap_shows_the_loadout()
    {
        Assert.Equal("Lv.10", _s.Find<LoadoutCardView>("LoadoutCard0").level.Value);
        Assert.Equal("Lv.3", _s.Find<LoadoutCardView>("LoadoutCard1").level.Value);

        _s.Click("LoadoutCard3");

        // Loadout 3 is slot 1's sub, and tapping its card must make the list show the same result
        // text as that slot's preview.
        Assert.Equal(_s.Find<LoadoutPreviewView>("Preview1").result.Value, _s.Find<LoadoutListView>(nameof(LoadoutListView)).result.Value);
    }
}
