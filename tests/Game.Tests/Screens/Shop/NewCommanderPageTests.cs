/*
 * Checks the seven-day login reward page: which cards are claimed or glowing, what they show, and
 * how the countdown runs. The login day is written to the save before Open brings up the page,
 * since the cards take their state then and keep it. Time has two sources here: RunFor advances
 * game frames, while the wall clock moves only when a test sets it.
 */
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Screens.Shop.NewCommander;

namespace LastBasement.Game.Tests.Screens.Shop;

public sealed class NewCommanderPageTests : IDisposable
{
    private readonly ShopScreens _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(0, "", 1)]
    [InlineData(3, "123", 4)]
    [InlineData(7, "1234567", 0)]
    public void The_days_up_to_the_login_day_are_taken_and_the_next_one_glows(int loginDay, string claimed, int glowing)
    {
        UserNewCommander.Instance.commanderData.loginDay = loginDay;

        var cards = Open()._newCommanderItemViews;

        // Joins the numbers of the days whose claimed mark is active, with day d at index d - 1.
        // Login day 3 gives "123" and lets day 4 glow, while login day 7 leaves no day to glow.
        Assert.Equal(claimed, string.Concat(Enumerable.Range(1, 7).Where(d => cards[d - 1]._hasClaimed.ActiveSelf)));
        Assert.Equal(glowing == 0 ? [] : [glowing], Enumerable.Range(1, 7).Where(d => cards[d - 1]._glowEffect.ActiveSelf));
        Assert.Equal(Enumerable.Range(1, 7).Select(d => $"Day {d}"), cards.Select(c => c._dayText.Value));
    }

    [Fact]
    public void Day_7_shows_its_survivor_rig_and_both_rewards_the_other_days_their_first_reward_only()
    {
        var cards = Open()._newCommanderItemViews;
        _f.Game.Step(3);

        var last = cards[6];
        Assert.Equal(("1", "200"), (last._rewardValueText.Value, last._rewardValueText1!.Value));
        Assert.Equal("ui_shop_empty", last._rewardIconImage.Sprite!.Name);
        Assert.Equal("Textures/tex_ui_item_1", last._rewardIconImage1!.Sprite!.Name);
        Assert.Equal("idle", last._skeletonGraphic.Animator!.State.GetCurrent(0)!.Animation.Name);
        Assert.Equal("1000", cards[0]._rewardValueText.Value);
        Assert.Equal("Textures/tex_ui_item_0", cards[0]._rewardIconImage.Sprite!.Name);
        Assert.All(cards.Take(6), c => Assert.Null(c._rewardIconImage1));
        Assert.Null(cards[0]._skeletonGraphic.Data);
    }

    [Fact]
    public void The_countdown_is_empty_until_the_first_tick_then_counts_to_midnight_and_stops_with_the_page()
    {
        var view = Open();
        Assert.Equal("", view._resetOnText.Value);

        _f.Game.RunFor(1.05f);
        // The wall clock still reads 16:54:51 after these frames, and 7:05:09 is what remains to
        // midnight.
        Assert.Equal("Next reward in 07:05:09", view._resetOnText.Value);

        _f.Click("ReturnButton");
        Assert.Empty(_f.Pages.Pages);
        // Earlier entries are skipped, so only a non-Info entry logged after the page closed fails
        // the test.
        var logged = _f.Log.Entries.Count;
        _f.Game.RunFor(2.05f);
        Assert.DoesNotContain(_f.Log.Entries.Skip(logged), e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void The_cards_stay_as_they_were_across_midnight()
    {
        UserNewCommander.Instance.commanderData.loginDay = 2;
        var cards = Open()._newCommanderItemViews;

        // Changed after the cards were built: day 3, at index 2, must keep glowing though the save
        // now counts it as taken.
        UserNewCommander.Instance.commanderData.loginDay = 3;
        _f.Clock.Now = new DateTime(2026, 3, 11, 0, 0, 0, 500);
        _f.Game.RunFor(1.05f);

        Assert.True(cards[2]._glowEffect.ActiveSelf);
        Assert.False(cards[2]._hasClaimed.ActiveSelf);
    }

    private NewCommanderPageView Open()
    {
        _f.Service.OpenNewCommanderPage();
        _f.Settle();
        return _f.Top<NewCommanderPageView>();
    }
}
