using System.Numerics;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Collection.LoadoutDetail;
using Xunit;

namespace LastBasement.Game.Tests.Screens.Collection.LoadoutDetail;

public sealed class LoadoutDetailPageTests : IDisposable
{
    private static readonly Vector2 BesideThePanels = new(100f, 1000f);

    private CollectionScreens _s = null!;

    public void Dispose() => _s.Dispose();

    [Fact]
    public void The_list_puts_the_formations_mains_first_then_its_subs_and_selects_the_first()
    {
        Open(() =>
        {
            var f = UserFormation.Instance.formationData;
            (f.loadoutMain1, f.loadoutSub1, f.loadoutMain2, f.loadoutSub2) = (2, 4, 0, 2);
        });

        Assert.Equal(["LoadoutCard0", "LoadoutCard2", "LoadoutCard4", "LoadoutCard1", "LoadoutCard3", "LoadoutCard5"], Cards());
        var two = _s.Find<LoadoutDetailCardView>("LoadoutCard2");
        Assert.True(two.mainBadge.ActiveSelf);
        Assert.False(two.subBadge.ActiveSelf);
        Assert.True(_s.Find<LoadoutDetailCardView>("LoadoutCard4").subBadge.ActiveSelf);
        Assert.Equal("10 / 10", Text("LoadoutLevel"));
        Assert.Equal("I → II", Text("AscendStage"));
    }

    [Fact]
    public void At_the_stage_cap_the_level_up_is_maxed_asks_no_rule_and_the_ascend_is_offered()
    {
        Open();
        _s.Click("LevelUpButton");
        Assert.NotNull(_s.TryFind("MaxedLevelGO"));
        var panel = _s.Find<LoadoutDetailView>(nameof(LoadoutDetailView)).loadoutLevelUpView;
        panel.levelUpbutton.SceneObject.SetActive(true);
        panel.levelUpbutton.Click();
        _s.Settle();
        Assert.Contains(LoadoutDetailPagePresenter.AtLevelLimit, _s.Log.Infos);
        Assert.Equal(10, UserLoadout.Instance.GetByLoadoutId(0)!.level);

        _s.ClickAt(BesideThePanels);
        _s.Click("AscendButton");

        Assert.NotNull(_s.TryFind("Ascendbutton"));
        // The ascend takes no items, so it shows none.
        Assert.All(_s.Find<LoadoutDetailView>(nameof(LoadoutDetailView)).loadoutAscendView.ascendItemsRequire, item => Assert.False(item.Container.ActiveSelf));
    }

    [Fact]
    public void An_ascend_takes_only_its_gold_and_lifts_the_level_up_out_of_its_maxed_state()
    {
        Open();
        _s.Click("AscendButton");

        _s.Click("Ascendbutton");

        var record = UserLoadout.Instance.GetByLoadoutId(0)!;
        Assert.Equal(2, record.ascend);
        Assert.Equal(50000 - 1500, UserStatus.Instance.GetGold());
        Assert.Equal("10 / 20", Text("LoadoutLevel"));
        _s.ClickAt(BesideThePanels);
        _s.Click("LevelUpButton");
        Assert.Null(_s.TryFind("MaxedLevelGO"));
        Assert.Equal("Level 10 → 11", Text("Level"));
    }

    [Fact]
    public void A_level_up_takes_exactly_its_cost_row()
    {
        Open(() => UserLoadout.Instance.GetByLoadoutId(0)!.ascend = 2);
        _s.Click("LevelUpButton");
        var (gold, experience) = (int.Parse(Text("GoldRequire"), System.Globalization.CultureInfo.InvariantCulture),
            int.Parse(Text("ExpRequire"), System.Globalization.CultureInfo.InvariantCulture));

        _s.Click("LevelUpbutton");

        Assert.Equal(11, UserLoadout.Instance.GetByLoadoutId(0)!.level);
        Assert.Equal((50000 - gold, 1200 - experience), (UserStatus.Instance.GetGold(), UserStatus.Instance.GetExperience()));
    }

    [Fact]
    public void An_ascend_short_of_gold_is_refused()
    {
        Open(() => UserItem.Instance.GetByItemId(Constant.GoldId)!.amount = 100);
        _s.Click("AscendButton");

        _s.Click("Ascendbutton");

        Assert.Contains("Not enough gold to evolve", _s.Log.Infos);
        Assert.Equal(1, UserLoadout.Instance.GetByLoadoutId(0)!.ascend);
    }

    [Fact]
    public void The_top_level_of_the_last_stage_loads_maxed_without_a_cost_row()
    {
        Open(() => (UserLoadout.Instance.GetByLoadoutId(0)!.level, UserLoadout.Instance.GetByLoadoutId(0)!.ascend) = (50, 5));

        Assert.Equal("V", Text("AscendStage"));
        _s.Click("LevelUpButton");
        Assert.NotNull(_s.TryFind("MaxedLevelGO"));
        _s.ClickAt(BesideThePanels);
        _s.Click("AscendButton");
        Assert.NotNull(_s.TryFind("MaxedAscendGO"));
        Assert.Equal("Ascend V", Text("Stage"));
    }

    [Fact]
    public void The_formation_button_opens_the_combine_page_and_the_return_selects_the_first_card_again()
    {
        Open();
        _s.Click("LoadoutCard1");
        Assert.Equal("3 / 10", Text("LoadoutLevel"));

        _s.Click("FormationButton");
        Assert.NotNull(_s.TryFind("LoadoutListView"));
        _s.Click("ReturnButton");

        Assert.Equal("10 / 10", Text("LoadoutLevel"));
    }

    private void Open(Action? edit = null)
    {
        _s = new CollectionScreens(edit: edit);
        _s.Navigation.OpenLoadoutDetailPage();
        _s.Settle();
        _s.Game.Step(60);
    }

    private string Text(string name) => _s.Find<Text>(name).Value;

    private List<string> Cards()
    {
        var t = _s.Find("LoadoutListContainer").Transform;
        return Enumerable.Range(0, t.ChildCount).Select(t.GetChild).Where(c => !c.SceneObject.IsDestroyed).Select(c => c.SceneObject.Name).ToList();
    }
}
