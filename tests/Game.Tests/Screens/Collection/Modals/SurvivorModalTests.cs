/*
 * Covers the survivor modals: the sort options, the role list, the group list and the unit intro,
 * opened directly through Navigation or from the survivor list page. Each test builds its own
 * fixture in _s, with a rewritten table where the shipped one lacks the case, opens the modal and
 * settles it before looking. Children reads the rows in display order, and the row names end in
 * the id they stand for, so one comparison checks both which rows exist and their order.
 */
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Collection.GroupList;
using LastBasement.Game.Screens.Collection.RoleList;
using LastBasement.Game.Screens.Collection.UnitIntro;
using LastBasement.Game.Tests.Content;
using Newtonsoft.Json.Linq;
using Xunit;

namespace LastBasement.Game.Tests.Screens.Collection.Modals;

public sealed class SurvivorModalTests : IDisposable
{
    private CollectionScreens _s = null!;

    public void Dispose() => _s.Dispose();

    [Fact]
    public void A_stat_option_calls_back_with_its_kind_and_the_modal_stays_open()
    {
        // Collects the callback's arguments in click order. The first number is the kind of
        // option, 1 for a stat, 2 for a group and 3 for a role, and the second is the option's own
        // number: GroupOption3 gives (2, 3).
        var calls = new List<(int, int)>();
        _s = new CollectionScreens();
        _s.Navigation.OpenSurvivorSortModal((type, value) => calls.Add((type, value)));
        _s.Settle();

        _s.Click("StatSortOption2");
        _s.Click("StatSortOption4");
        _s.Click("GroupOption3");
        _s.Click("RoleOption1");

        Assert.Equal([(1, 2), (1, 4), (2, 3), (3, 1)], calls);
        Assert.NotNull(_s.TryFind("SurvivorSortModalView"));
    }

    [Fact]
    public void The_sort_options_are_one_per_group_and_one_per_role_in_table_order()
    {
        _s = new CollectionScreens();
        _s.Navigation.OpenSurvivorSortModal();
        _s.Settle();

        // The Group table holds a row for each stage of a group, so its rows must be reduced to
        // one option per group id.
        Assert.Equal(["GroupOption1", "GroupOption2", "GroupOption3", "GroupOption4"], Children("GroupContainer"));
        Assert.Equal(["RoleOption1", "RoleOption2", "RoleOption3", "RoleOption4"], Children("RoleContainer"));
    }

    [Fact]
    public void A_sort_picked_on_the_list_reorders_its_cards_once_and_leaves_the_run_state_clear()
    {
        _s = new CollectionScreens();
        _s.Navigation.OpenSurvivorListPage();
        _s.Settle();
        _s.Click("SortButton");

        _s.Click("StatSortOption0");

        // The three cards moved to the front and the remaining five each keep ascending id order.
        // Comparing the full list also shows that no card is missing or repeated after the
        // reorder.
        Assert.Equal(["Card1", "Card3", "Card5", "Card0", "Card2", "Card4", "Card6", "Card7"], Children("CardContainer"));
        // The picked sort must not linger in the shared run state, where it could affect a later
        // opening.
        Assert.Equal(Enums.SurvivorSortType.Default, RuntimeData.Instance!.SurvivorSortState.type);
        Assert.Equal("Level 3", _s.Find<Text>("SurvivorLevel").Value);
    }

    /// <summary>
    /// Role 4 moves to the front while 1, 2 and 3 keep their order. Role 1 is there already, and
    /// role 9 does not exist, so the table order stays and no row is lit.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 4, 1, 2, 3 }, 1)]
    [InlineData(1, new[] { 1, 2, 3, 4 }, 1)]
    [InlineData(9, new[] { 1, 2, 3, 4 }, 0)]
    public void The_role_list_puts_the_asked_role_first_and_lights_only_it(int roleId, int[] order, int lit)
    {
        _s = new CollectionScreens();
        _s.Navigation.OpenRoleListModal(roleId);
        _s.Settle();

        Assert.Equal(order.Select(id => "RoleRow" + id), Children("RoleItemContainer"));
        // A row is lit when its unselected mask is off, so this counts the rows without the mask.
        Assert.Equal(lit, order.Count(id => !_s.Find<RoleListItemView>("RoleRow" + id).unselectedMask.ActiveSelf));
        Assert.Equal(CoreHooks.Localization.Get("role_name_" + order[0]), _s.Find<RoleListItemView>("RoleRow" + order[0]).roleName.Value);
    }

    [Fact]
    public void The_group_list_shows_the_survivors_groups_first_lit_with_their_stages_in_order()
    {
        _s = new CollectionScreens();
        // The argument is a survivor id, unlike the role list, which takes a role id. Survivor 4
        // belongs to groups 2 and 4, so these rows lead and the other groups follow with their
        // masks on.
        _s.Navigation.OpenGroupListModal(4);
        _s.Settle();

        Assert.Equal(["GroupRow2", "GroupRow4", "GroupRow1", "GroupRow3"], Children("GroupItemContainer"));
        Assert.False(_s.Find<GroupListItemView>("GroupRow2").unselectedMask.ActiveSelf);
        Assert.False(_s.Find<GroupListItemView>("GroupRow4").unselectedMask.ActiveSelf);
        Assert.True(_s.Find<GroupListItemView>("GroupRow1").unselectedMask.ActiveSelf);
        var stages = _s.Find<GroupListItemView>("GroupRow2").stagesInfo.Select(s => s.description.Value).ToList();
        Assert.Equal(3, stages.Count);
        // Each stage text opens with its member count, so a first text with 2 and a last with 4
        // show that the stages ascend.
        Assert.StartsWith("2 ", stages[0], StringComparison.Ordinal);
        Assert.StartsWith("4 ", stages[2], StringComparison.Ordinal);
    }

    [Fact]
    public void Stages_stored_out_of_order_show_by_stage_with_the_first_rows_name()
    {
        var groups = JArray.Parse(File.ReadAllText(ShippedContent.TablePath("Group")));
        // ToList is needed because the loop below removes these rows from the array the query
        // reads. It also keeps the original stage order for the comparison at the end.
        var brawlers = groups.OfType<JObject>().Where(r => (int)r["groupId"]! == 1).ToList();
        foreach (var row in brawlers)
        {
            row.Remove();
        }
        // Puts the rows back at the end of the table as third, first and second stage, so table
        // order and stage order disagree.
        foreach (var row in new[] { brawlers[2], brawlers[0], brawlers[1] })
        {
            groups.Add(row);
        }
        _s = new CollectionScreens(tables: new Dictionary<string, object> { ["Group"] = groups.ToString() });
        _s.Navigation.OpenGroupListModal(0);
        _s.Settle();

        var row1 = _s.Find<GroupListItemView>("GroupRow1");
        // The descriptions must follow the stage order, while the group name comes from the row
        // that is now first in the table, the one for the third stage.
        Assert.Equal(brawlers.Select(b => (string)b["description"]!), row1.stagesInfo.Select(s => s.description.Value));
        Assert.Equal((string)brawlers[2]["name"]!, row1.groupName.Value);
    }

    [Fact]
    public void The_unit_intro_shows_the_battle_figure_idle_and_the_role_name_in_words()
    {
        _s = new CollectionScreens();
        _s.Navigation.OpenUnitIntroModal(3);
        _s.Settle();

        var view = _s.Find<UnitIntroModalView>(nameof(UnitIntroModalView));
        Assert.Equal(CoreHooks.Localization.Get("role_name_3"), view.roleName.Value);
        // If the text were missing and the lookup returned the key itself, the comparison above
        // would still pass. This check catches that.
        Assert.DoesNotContain("role_name", view.roleName.Value, StringComparison.Ordinal);
        // Track 0 holds the animation being played, which must be the idle one.
        Assert.Equal("idle", view.potrait.Animator!.State.GetCurrent(0)!.Animation.Name);
        Assert.Equal("1", view.potrait.Skin);
        Assert.True(view.groups.All(g => g.container.ActiveSelf));
    }

    [Fact]
    public void A_survivor_with_one_group_hides_the_second_badge_after_looking_up_group_0()
    {
        var survivors = JArray.Parse(File.ReadAllText(ShippedContent.TablePath("Survivor")));
        // Leaves survivor 3 with a first group and 0 as the second.
        survivors.OfType<JObject>().Single(r => (int)r["survivorId"]! == 3)["group2"] = 0;
        _s = new CollectionScreens(tables: new Dictionary<string, object> { ["Survivor"] = survivors.ToString() });
        _s.Navigation.OpenUnitIntroModal(3);
        _s.Settle();

        var view = _s.Find<UnitIntroModalView>(nameof(UnitIntroModalView));
        Assert.True(view.groups[0].container.ActiveSelf);
        Assert.False(view.groups[1].container.ActiveSelf);
        // Group 0 is still looked up before the badge is hidden, and that lookup logs this error
        // exactly once. The test pins the message along with the hidden badge.
        Assert.Single(_s.Log.Errors, e => e == "Group data with GroupID 0 not found!");
    }

    [Fact]
    public void Two_intros_close_one_by_one()
    {
        _s = new CollectionScreens();
        _s.Navigation.OpenUnitIntroModal(3);
        _s.Navigation.OpenUnitIntroModal(6);
        _s.Settle();

        // Closes the intro on top, the one for survivor 6, so the view found next must belong to
        // survivor 3. The click beside it then closes the last one.
        _s.Click("ReturnButton");
        Assert.Equal(SurvivorName(3), _s.Find<UnitIntroModalView>(nameof(UnitIntroModalView)).survivorName.Value);

        _s.ClickAt(new System.Numerics.Vector2(100f, 1000f));
        Assert.Null(_s.TryFind(nameof(UnitIntroModalView)));
    }

    [Fact]
    public void Three_card_taps_and_a_role_tap_open_one_role_list_on_the_third_survivors_role()
    {
        _s = new CollectionScreens();
        _s.Navigation.OpenSurvivorListPage();
        _s.Settle();
        // Each tap selects another survivor and refreshes the same role button. If a refresh added
        // a click handler without dropping the previous one, the tap below would open several
        // lists.
        _s.Click("Card1");
        _s.Click("Card3");
        _s.Click("Card4");

        _s.Click("RoleButton");

        Assert.Equal(1, _s.CountActive(nameof(RoleListModal)));
        // The asked role comes first in the list, so row 4 shows that the button uses the role of
        // survivor 4, the last one tapped.
        Assert.Equal("RoleRow4", Children("RoleItemContainer")[0]);
    }

    /// <summary>
    /// Takes the name from the loaded table, so the test does not depend on its wording. The id
    /// must exist there, because the result is used without a null check.
    /// </summary>
    private static string SurvivorName(int id) => Game.Core.Data.Tables.SurvivorMaster.Instance.GetBySurvivorId(id)!.name!;

    /// <summary>
    /// Skips destroyed rows, so that those replaced by a reorder do not show up beside the new
    /// ones.
    /// </summary>
    private List<string> Children(string container)
    {
        var t = _s.Find(container).Transform;
        return Enumerable.Range(0, t.ChildCount).Select(t.GetChild).Where(c => !c.SceneObject.IsDestroyed).Select(c => c.SceneObject.Name).ToList();
    }
}
