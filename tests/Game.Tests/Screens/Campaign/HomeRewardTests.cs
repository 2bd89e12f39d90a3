/*
 * Prepares the save, enters the home page and compares balances, modals and the top page with what
 * that entry should hand out. Two grants are covered: the new commander's daily gift, which needs
 * the loadout tutorial finished, and the daily share of a subscription. Login and claim times are
 * written relative to the fixture's fixed morning. The gift shows as soon as home has settled,
 * whereas the subscription summary needs further steps until its delay has passed.
 */
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Campaign.Home;
using LastBasement.Game.Tests.Screens.Shop;

namespace LastBasement.Game.Tests.Screens.Campaign;

/// <summary>What the home page hands out on entry: the new commander's gift of the day and the subscriptions' daily share.</summary>
public sealed class HomeRewardTests
{
    private const int Gold = 0;
    private const int Crystal = 1;

    /// <summary>
    /// The login day is the one before entry, so 0 with 24 hours passed grants the first day's 1000
    /// gold, and 6 grants day seven's 200 crystals with the survivor's intro instead of the item
    /// modal. Nothing is granted on a second login the same day, from day 8 on, or before the
    /// tutorial is done.
    /// </summary>
    public static TheoryData<bool, int, int, int, int, string[]> Gifts => new()
    {
        // loadout tutorial done, login day before, hours since the last login, gold gained, crystals gained, modals
        { true, 0, 24, 1000, 0, ["ItemReceiveModal"] },
        { true, 2, 30, 0, 50, ["ItemReceiveModal"] },
        { true, 6, 24, 0, 200, ["UnitIntroModal"] },
        { true, 2, 0, 0, 0, [] },
        { true, 8, 24, 0, 0, [] },
        { false, 0, 24, 0, 0, [] },
    };

    [Theory]
    [MemberData(nameof(Gifts))]
    public void The_commander_s_gift_is_granted_once_a_day_after_the_loadout_tutorial_and_shown(
        bool loadoutDone, int dayBefore, int hoursSince, int gold, int crystals, string[] modals)
    {
        using var f = new ShopScreens();
        if (loadoutDone)
        {
            UserTutorial.Instance.FinishTutorialId((int)Enums.Tutorial.SelectLoadout);
        }
        var commander = UserNewCommander.Instance.commanderData;
        commander.loginDay = dayBefore;
        // Stored as the save's date text, counted back from the fixture's morning, so the outcome
        // does not depend on when the test runs.
        commander.lastLogin = SaveDate.Format(ShopScreens.Morning.AddHours(-hoursSince));
        var (goldBefore, crystalsBefore) = (UserStatus.Instance.GetGold(), UserStatus.Instance.GetCrystal());

        OpenHome(f);

        Assert.Equal(goldBefore + gold, UserStatus.Instance.GetGold());
        Assert.Equal(crystalsBefore + crystals, UserStatus.Instance.GetCrystal());
        Assert.Equal(modals, f.ModalNames);
        // A grant always comes with a modal in these cases, so the modal list also tells which
        // page must end up on top.
        var granted = modals.Length > 0;
        Assert.Equal(granted ? "NewCommanderPage" : "HomePage", f.Pages.Pages[^1].Identifier);
    }

    [Fact]
    public void The_day_seven_survivor_keeps_the_level_and_rank_it_was_owned_at()
    {
        using var f = new ShopScreens();
        UserTutorial.Instance.FinishTutorialId((int)Enums.Tutorial.SelectLoadout);
        // The survivor is owned at level 4 and rank 2 before the gift of day seven arrives;
        // unlocking it again must not reset either value.
        UserSurvivor.Instance.UnlockSurvivor(5);
        var owned = UserSurvivor.Instance.GetBySurvivorId(5)!;
        (owned.level, owned.rank) = (4, 2);
        var commander = UserNewCommander.Instance.commanderData;
        (commander.loginDay, commander.lastLogin) = (6, SaveDate.Format(ShopScreens.Morning.AddDays(-1)));

        OpenHome(f);

        var record = UserSurvivor.Instance.GetBySurvivorId(5)!;
        Assert.True(record.owned);
        Assert.Equal((4, 2), (record.level, record.rank));
    }

    /// <summary>
    /// The first two rows mark the border: a share is due 24 hours after the last one but not after
    /// 23. No days left or no subscription blocks it however long ago the last share was.
    /// </summary>
    public static TheoryData<bool, int, int, bool> Passes => new()
    {
        // subscribed, days left, hours since the last share, share granted
        { true, 10, 24, true },
        { true, 10, 23, false },
        { true, 0, 48, false },
        { false, 10, 48, false },
    };

    [Theory]
    [MemberData(nameof(Passes))]
    public void A_subscription_s_daily_share_is_claimed_on_entry_and_summed_up_after_a_moment(bool subbed, int daysLeft, int hoursSince, bool granted)
    {
        using var f = new ShopScreens();
        var pass = UserSubscription.Instance.GetBySubscriptionId(1)!;
        (pass.subbed, pass.dayRemain, pass.lastReceive) = (subbed, daysLeft, SaveDate.Format(ShopScreens.Morning.AddHours(-hoursSince)));
        var (goldBefore, crystalsBefore) = (UserStatus.Instance.GetGold(), UserStatus.Instance.GetCrystal());

        OpenHome(f);
        // The tutorial is not finished here, so no gift modal gets in the way, and the summary
        // must not show before its delay.
        Assert.Empty(f.ModalNames);
        // Turns the delay into frames at 60 a second and adds ten to be past it; a delay of 1000
        // ms would give 70 steps.
        f.Game.Step(HomePagePresenter.SubscriptionSummaryDelayMilliseconds * 60 / 1000 + 10);
        f.Settle();

        Assert.Equal(goldBefore + (granted ? 500 : 0), UserStatus.Instance.GetGold());
        Assert.Equal(crystalsBefore + (granted ? 20 : 0), UserStatus.Instance.GetCrystal());
        Assert.Equal(granted ? ["ItemReceiveModal"] : [], f.ModalNames);
    }

    [Fact]
    public void The_first_visit_of_a_day_shows_the_gift_and_then_the_subscription_summary_over_it()
    {
        using var f = new ShopScreens();
        UserTutorial.Instance.FinishTutorialId((int)Enums.Tutorial.SelectLoadout);
        // SaveDate.Never as the last claim makes the share due on this entry, together with the
        // first gift.
        var pass = UserSubscription.Instance.GetBySubscriptionId(1)!;
        (pass.subbed, pass.dayRemain, pass.lastReceive) = (true, 10, SaveDate.Never);
        var crystalsBefore = UserStatus.Instance.GetCrystal();

        OpenHome(f);
        f.Game.Step(HomePagePresenter.SubscriptionSummaryDelayMilliseconds * 60 / 1000 + 10);
        f.Settle();

        Assert.Equal(["ItemReceiveModal", "ItemReceiveModal"], f.ModalNames);
        Assert.Equal("NewCommanderPage", f.Pages.Pages[^1].Identifier);
        // The gain is the subscription's 20 crystals alone, as the first day's gift is gold.
        Assert.Equal(crystalsBefore + 20, UserStatus.Instance.GetCrystal());
    }

    /// <summary>
    /// The save must be prepared before this call, because gift and share are decided on entry.
    /// </summary>
    private static void OpenHome(ShopScreens f)
    {
        f.Service.HomeLoadingPageShown();
        f.Settle();
        f.Settle();
    }
}
