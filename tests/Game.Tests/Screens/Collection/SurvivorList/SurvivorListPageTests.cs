/*
 * Checks the survivor list page: the order of its cards, the survivor shown in the panel, sorting,
 * the upgrade tutorial's blocker and the way to the shop and the detail page. Page tests build the
 * CollectionScreens fixture, with an edited save or table where the case needs one, then open the
 * page and settle it; the sorter theory calls SurvivorListSorter directly with no page. Expected
 * orders rest on the fixture's default save, so a change to its levels or formation shifts several
 * tests at once.
 */
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Collection.SurvivorList;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Tests.Content;
using Newtonsoft.Json.Linq;
using Xunit;

namespace LastBasement.Game.Tests.Screens.Collection.SurvivorList;

public sealed class SurvivorListPageTests : IDisposable
{
    private CollectionScreens _s = null!;

    public void Dispose() => _s.Dispose();

    [Fact]
    public void The_default_order_is_the_formation_first_then_rarity_down_then_id_with_the_first_card_shown()
    {
        Open();

        // 0, 1 and 3 are the formation. Of the rest, 6 and 7 outrank 2, 4 and 5 in rarity, and ids
        // rise inside each group.
        Assert.Equal([0, 1, 3, 6, 7, 2, 4, 5], CardOrder());
        Assert.Equal(Name(0), _s.Find<Text>("SurvivorName").Value);
        Assert.Equal("Level 3", _s.Find<Text>("SurvivorLevel").Value);
        Assert.Equal("Lv. 1/5", _s.Find<Text>("SkillLevel").Value);
        Assert.Equal("1", _s.Find<Text>("AttackSpeed").Value);
        Assert.True(_s.Find("Card0").GetComponent<SurvivorCardView>()!.inUseMark.ActiveSelf);
        Assert.False(_s.Find("Card6").GetComponent<SurvivorCardView>()!.inUseMark.ActiveSelf);
    }

    [Fact]
    public void A_card_tap_shows_that_survivor_and_keeps_the_order()
    {
        Open();

        _s.Click("Card6");

        Assert.Equal([0, 1, 3, 6, 7, 2, 4, 5], CardOrder());
        Assert.Equal("idle_lobby", Page().root.skeletonGraphic.Animator!.State.GetCurrent(0)!.Animation.Name);
        Assert.Equal(Name(6), _s.Find<Text>("SurvivorName").Value);
        Assert.Equal(6, Enumerable.Range(0, 6).Count(i => _s.TryFind("Star" + i) is not null));
    }

    /// <summary>
    /// The level is the one within the rank: survivor 0 at rank 1, level 3 comes before survivor 2
    /// at rank 2, level 2. In the rarity row the ids drop after 7 and after 5, where a lower rarity
    /// begins; equal values keep rising ids.
    /// </summary>
    [Theory]
    [InlineData(Enums.SurivorStatSort.Level, new[] { 1, 3, 5, 0, 2, 4, 6, 7 })]
    [InlineData(Enums.SurivorStatSort.Rarity, new[] { 6, 7, 2, 4, 5, 0, 1, 3 })]
    public void A_stat_sort_orders_by_the_value_down_then_id(Enums.SurivorStatSort kind, int[] expected)
    {
        _s = new CollectionScreens();
        var config = new SurvivorSortConfig { type = Enums.SurvivorSortType.Stat, statKind = kind };

        var sorted = SurvivorListSorter.SortWithConfig(UserSurvivor.Instance.survivorDataList.Where(r => r.owned), config);

        Assert.Equal(expected, sorted.Select(r => r.survivorId));
    }

    [Fact]
    public void The_shop_button_opens_the_shop_on_its_survivors_tab()
    {
        Open();

        _s.Click("ShopButton");
        _s.Settle();

        Assert.DoesNotContain("Cannot open ShopPage: no presenter factory is registered for it", _s.Log.Errors);
        Assert.NotNull(_s.TryFind("SurvivorItemTabContent"));
        Assert.Null(_s.TryFind("SmallItemTabContent"));
    }

    [Fact]
    public void The_upgrade_tutorial_blocks_the_page_until_it_is_skipped_which_finishes_and_saves_it()
    {
        _s = new CollectionScreens(edit: () => UserTutorial.Instance.GetByTutorialId((int)Enums.Tutorial.UpgradeUnit)!.isNew = true);
        // Set after the fixture exists and before the page opens; together with isNew in the save
        // it makes the page block.
        RuntimeData.Instance!.TutorialInPlay = (int)Enums.Tutorial.UpgradeUnit;
        _s.Navigation.OpenSurvivorListPage();
        _s.Settle();
        Assert.NotNull(_s.TryFind("TutorialBlocker"));

        _s.Click("SkipTutorialButton");

        Assert.Null(_s.TryFind("TutorialBlocker"));
        Assert.Null(_s.TryFind("SkipTutorialButton"));
        Assert.Contains("\"tutorialId\": 8,\n    \"isNew\": false", File.ReadAllText(Path.Combine(_s.DataDir, "UserTutorialData.json")).Replace("\r", ""));
    }

    [Fact]
    public void Outside_the_tutorial_neither_the_blocker_nor_the_skip_shows()
    {
        Open();

        Assert.Null(_s.TryFind("TutorialBlocker"));
        Assert.Null(_s.TryFind("SkipTutorialButton"));
    }

    [Fact]
    public void Back_from_the_detail_page_a_sorted_list_is_in_its_default_order_on_the_same_survivor()
    {
        Open();
        _s.Click("SortButton");
        _s.Click("StatSortOption0");
        // The path picks the modal's own ReturnButton, as the detail page has a button of the same
        // name.
        _s.Click("SurvivorSortModal/ReturnButton");
        // StatSortOption0 gives the same order as the Level case of the sorter theory.
        Assert.Equal([1, 3, 5, 0, 2, 4, 6, 7], CardOrder());
        _s.Click("Card5");

        _s.Click("CharacterDetailButton");
        _s.Click("ReturnButton");

        // The sort is forgotten on return, but the selection is kept: survivor 5 is shown although
        // card 0 comes first.
        Assert.Equal([0, 1, 3, 6, 7, 2, 4, 5], CardOrder());
        Assert.Equal(Name(5), _s.Find<Text>("SurvivorName").Value);
    }

    [Fact]
    public void A_save_with_one_survivor_lists_one_card_shown_in_the_panel()
    {
        _s = new CollectionScreens(edit: () =>
        {
            foreach (var record in UserSurvivor.Instance.survivorDataList)
            {
                record.owned = record.survivorId == 0;
            }
            // The second and third places held survivors that are no longer owned, so they are
            // emptied with -1 to keep the save consistent.
            var f = UserFormation.Instance.formationData;
            (f.position2, f.position3) = (-1, -1);
        });
        _s.Navigation.OpenSurvivorListPage();
        _s.Settle();

        Assert.Equal([0], CardOrder());
        Assert.Equal(Name(0), _s.Find<Text>("SurvivorName").Value);
    }

    /// <summary>
    /// The default save has this tutorial finished, so TutorialInPlay alone is not enough to block.
    /// </summary>
    [Fact]
    public void The_upgrade_tutorial_in_play_but_already_done_blocks_nothing()
    {
        _s = new CollectionScreens();
        RuntimeData.Instance!.TutorialInPlay = (int)Enums.Tutorial.UpgradeUnit;
        _s.Navigation.OpenSurvivorListPage();
        _s.Settle();

        Assert.Null(_s.TryFind("TutorialBlocker"));
        Assert.Null(_s.TryFind("SkipTutorialButton"));
    }

    [Fact]
    public void A_survivor_without_a_first_group_hides_that_entry_and_shows_its_second_in_words_with_the_lit_icon()
    {
        // The shipped table is parsed and changed in memory only, then handed to the fixture to
        // use as its Survivor table.
        var survivors = JArray.Parse(File.ReadAllText(ShippedContent.TablePath("Survivor")));
        var zero = survivors.OfType<JObject>().Single(r => (int)r["survivorId"]! == 0);
        // Group id 0 stands for no group, so the first entry has nothing to show.
        zero["group1"] = 0;
        var second = (int)zero["group2"]!;
        _s = new CollectionScreens(tables: new Dictionary<string, object> { ["Survivor"] = survivors.ToString() });
        _s.Navigation.OpenSurvivorListPage();
        _s.Settle();

        var groups = Page().root.survivorGroups;
        Assert.False(groups[0].container.ActiveSelf);
        Assert.True(groups[1].container.ActiveSelf);
        Assert.Equal(CoreHooks.Localization.Get("group_name_" + second), groups[1].groupName.Value);
        // The second group's id leads to its default row, whose modelId gives the texture path;
        // true asks for the lit variant.
        var lit = Constant.Textures.GetGroupModel(GroupMaster.Instance.GetDefaultByGroupId(second)!.modelId, true);
        // Same compares references, so this relies on Load returning one shared sprite for the
        // same path.
        Assert.Same(Engine.Assets.Load<Sprite>(lit), groups[1].icon.Sprite);
    }

    private void Open()
    {
        _s = new CollectionScreens();
        _s.Navigation.OpenSurvivorListPage();
        _s.Settle();
    }

    private SurvivorListPage Page() => _s.Find<SurvivorListPage>(nameof(SurvivorListPage));

    private static string Name(int survivorId) => Game.Core.Data.Tables.SurvivorMaster.Instance.GetBySurvivorId(survivorId)!.name!;

    /// <summary>
    /// Reads the order from the container's children, so it reflects the layout itself. Destroyed
    /// cards can still be among the children and are skipped. The id is what follows Card in the
    /// name, so Card6 gives 6, and a name without a number there makes the parse throw.
    /// </summary>
    private List<int> CardOrder()
    {
        var container = _s.Find("CardContainer").Transform;
        var order = new List<int>();
        for (var i = 0; i < container.ChildCount; i++)
        {
            var card = container.GetChild(i).SceneObject;
            if (!card.IsDestroyed)
            {
                order.Add(int.Parse(card.Name["Card".Length..], System.Globalization.CultureInfo.InvariantCulture));
            }
        }
        return order;
    }
}
