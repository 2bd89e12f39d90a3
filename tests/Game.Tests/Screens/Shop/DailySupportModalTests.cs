/*
 * Checks the daily ladder of rewarded ads. The step whose index equals today's watch count is
 * claimable, lower ones are claimed and higher ones locked; a finished ad grants the step, adds
 * one to the count and saves it. A claim test loads an ad, sets a count if it needs one, calls
 * Open, taps a step and lets WatchAd deliver the reward, in that order. The day tests move the
 * fixture's clock by hand past midnight, which starts a new day at count 0.
 */
using System.Globalization;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Screens.Shop.DailySupport;
using LastBasement.Game.Shell.Widgets.Items;

namespace LastBasement.Game.Tests.Screens.Shop;

public sealed class DailySupportModalTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the fixture and the callback list are not
    /// shared between tests.
    /// </summary>
    private readonly ShopScreens _f = new();
    private readonly List<string> _callbacks = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Each_watched_ad_grants_the_claimable_step_and_moves_the_ladder_on()
    {
        // An ad has to be loaded before the tap, as a tap without one changes nothing.
        _f.LoadRewarded();
        Open();
        Assert.Equal(["claim 0/0", "locked 0/1", "locked 0/2", "locked 0/3", "locked 0/4"], Ladder());
        var gold = UserStatus.Instance.GetGold();

        Tap(0);
        _f.WatchAd();

        Assert.Equal(gold + 500, UserStatus.Instance.GetGold());
        Assert.Equal(1, SavedCount());
        Assert.Equal(["DailySupportModal", "ItemReceiveModal"], _f.ModalNames);
        _f.Click("ConfirmButton");
        Assert.Equal(["claimed 1/0", "claim 1/1", "locked 1/2", "locked 1/3", "locked 1/4"], Ladder());
        var tile = View()._dailySupportItemViews[0];
        Assert.True(tile._goGray.ActiveSelf);
        Assert.False(tile._goClaim.ActiveSelf);
    }

    [Fact]
    public void A_step_of_two_rows_grants_both_and_shows_both()
    {
        _f.LoadRewarded();
        SetCount(3);
        Open();

        Tap(3);
        _f.WatchAd();

        var slots = _f.Top<Game.Screens.Shop.ItemReceive.ItemReceiveModalView>().itemContainer.SceneObject.GetComponentsInChildren<ItemRewardView>();
        Assert.Equal(["Item100", "Item0"], slots.Select(s => s.SceneObject.Name));
        // The step pays two rows but counts as one watched ad: 3 becomes 4.
        Assert.Equal(4, UserDailySupport.Instance.NumberWatch);
    }

    /// <summary>
    /// At a count of 1, step 0 is already claimed and step 2 still needs one more ad.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_tap_on_a_claimed_or_locked_step_shows_no_ad_and_grants_nothing(int tapped)
    {
        _f.LoadRewarded();
        SetCount(1);
        Open();

        Tap(tapped);
        _f.Settle();

        Assert.False(_f.Sdk.FullScreenAds.IsShowing);
        Assert.Equal(1, UserDailySupport.Instance.NumberWatch);
    }

    [Fact]
    public void A_reward_that_arrives_after_the_count_moved_on_grants_nothing()
    {
        _f.LoadRewarded();
        Open();
        Tap(0);
        // The count moves while the ad is open, so step 0 no longer equals it when the reward
        // arrives.
        UserDailySupport.Instance.dailySupportData.numberWatch = 1;
        var gold = UserStatus.Instance.GetGold();

        _f.WatchAd();

        Assert.Equal(gold, UserStatus.Instance.GetGold());
        Assert.Equal(1, UserDailySupport.Instance.NumberWatch);
        Assert.Equal(["DailySupportModal"], _f.ModalNames);
    }

    [Fact]
    public void With_no_ad_a_tap_changes_nothing()
    {
        Open();

        Tap(0);
        _f.Settle();

        Assert.Equal(["DailySupportModal"], _f.ModalNames);
        Assert.Equal(0, UserDailySupport.Instance.NumberWatch);
    }

    [Fact]
    public void The_countdown_shows_the_time_to_midnight_and_the_midnight_tick_starts_a_fresh_saved_day()
    {
        SetCount(2);
        Open();
        // The label stays empty until the countdown's first tick, and the 1.05 seconds below run
        // just past it.
        Assert.Equal("", View()._resetOnText.Value);

        _f.Game.RunFor(1.05f);
        Assert.Equal("Resets in 07:05:09", View()._resetOnText.Value);

        // Half a second into the next day: this tick resets the count and saves it but leaves the
        // old text, and the following tick writes the new time, 24:00:00 less 00:00:01.
        _f.Clock.Now = new DateTime(2026, 3, 11, 0, 0, 0, 500);
        _f.Game.RunFor(1.05f);

        Assert.Equal("Resets in 07:05:09", View()._resetOnText.Value);
        Assert.Equal(0, UserDailySupport.Instance.NumberWatch);
        Assert.Equal("claim 0/0", Ladder()[0]);
        Assert.Equal(SaveDate.Format(_f.Clock.Now), UserDailySupport.Instance.dailySupportData.lastLogin);
        Assert.Equal(0, SavedCount());

        _f.Clock.Now = new DateTime(2026, 3, 11, 0, 0, 1);
        _f.Game.RunFor(1.05f);
        Assert.Equal("Resets in 23:59:59", View()._resetOnText.Value);
    }

    [Fact]
    public void Reopened_after_a_midnight_spent_closed_it_shows_a_fresh_ladder()
    {
        SetCount(2);
        Open();
        _f.Click("CloseButton");
        // With the countdown stopped no midnight tick can reset the day, so the reset seen below
        // comes from opening the modal.
        _f.Countdown.StopCountdown();

        _f.Clock.Now = new DateTime(2026, 3, 11, 9, 0, 0);
        Open();

        Assert.Equal("claim 0/0", Ladder()[0]);
        Assert.Equal(0, SavedCount());
    }

    [Theory]
    [InlineData("CloseButton")]
    [InlineData("BgButton")]
    public void Background_and_close_button_both_close_and_run_the_callback_at_once(string button)
    {
        Open();

        _f.Click(button);

        Assert.Empty(_f.ModalNames);
        Assert.Equal(["refresh"], _callbacks);
    }

    private void Open()
    {
        _f.Service.OpenDailySupportModal(() => _callbacks.Add("refresh"));
        _f.Settle();
    }

    // A count already reached today, so opening keeps it.
    private static void SetCount(int count) =>
        UserDailySupport.Instance.dailySupportData = new() { numberWatch = count, lastLogin = SaveDate.Now() };

    private DailySupportModalView View() => _f.Top<DailySupportModalView>();

    /// <summary>
    /// Clicks the step's button directly, so that claimed and locked steps can be tapped as well.
    /// </summary>
    private void Tap(int stage) => View()._dailySupportItemViews[stage]._watchButton.Click();

    /// <summary>
    /// Renders a step as its state and its watched/needed text, as in locked 0/2. The marks are
    /// tried in the order claim, locked, claimed, and ? means that none of them is active.
    /// </summary>
    private string[] Ladder() => View()._dailySupportItemViews
        .Select(v => (v._goClaim.ActiveSelf ? "claim" : v._goLimit.ActiveSelf ? "locked" : v._goClaimed.ActiveSelf ? "claimed" : "?") + " " + v._limitText.Value)
        .ToArray();

    /// <summary>
    /// Reads the count from the file, apart from the value in memory. From the key it goes to the
    /// next colon and takes blanks and digits, so a stored 3 followed by a comma gives 3. A missing
    /// key makes the search for the colon throw.
    /// </summary>
    private int SavedCount()
    {
        var text = File.ReadAllText(_f.DataFile("UserDailySupportData.json"));
        var at = text.IndexOf("\"numberWatch\"", StringComparison.Ordinal);
        return int.Parse(new string(text[(text.IndexOf(':', at) + 1)..].TakeWhile(c => char.IsWhiteSpace(c) || char.IsDigit(c)).ToArray()).Trim(), CultureInfo.InvariantCulture);
    }
}
