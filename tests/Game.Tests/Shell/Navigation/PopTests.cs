/*
 * Checks how the transition service closes screens: back, home, return from battle and closing all
 * modals. One theory runs the PopCase table by filling the containers, making one busy if the row
 * asks for it, popping, and comparing the outcome. The facts after it cover when the back callback
 * runs, what happens when it fails, the stage select container and the queries on history and
 * transitions. A refused pop throws an InvalidOperationException to its caller with a text from
 * NavigationMessages, whereas a failing callback ends up in the log.
 */
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Navigation;

namespace LastBasement.Game.Tests.Shell.Navigation;

public sealed class PopTests : NavigationServiceTest
{
    private static readonly string[] HomeShop = { "HomePage", "ShopPage" };

    /// <summary>
    /// The rows fix several rules. Back takes a modal before a page, and only a modal pop runs the
    /// callback. Going home closes the modals before it looks at the pages, so with no pages the
    /// modal is gone even though AlreadyHome is raised. From a battle page with no home page below
    /// it, going home opens one. A pop during a transition is refused and leaves the screens as
    /// they were.
    /// </summary>
    public static TheoryData<PopCase> Cases => new()
    {
        new("back closes the modal, then calls back", HomeShop, 1, ' ', (s, cb) => s.PopCommandExecuted(cb), null, HomeShop, 0, 1),
        new("back without a modal closes the page, no call", HomeShop, 0, ' ', (s, cb) => s.PopCommandExecuted(cb), null, new[] { "HomePage" }, 0, 0),
        new("back with nothing open", Array.Empty<string>(), 0, ' ', (s, cb) => s.PopCommandExecuted(cb), NavigationMessages.NoPageOrModal, Array.Empty<string>(), 0, 0),
        new("back while the pages move", HomeShop, 1, 'p', (s, cb) => s.PopCommandExecuted(cb), NavigationMessages.InTransition, HomeShop, 1, 0),
        new("back while the modals move", HomeShop, 1, 'm', (s, cb) => s.PopCommandExecuted(cb), NavigationMessages.InTransition, HomeShop, 1, 0),
        new("home over three pages and two modals", new[] { "HomePage", "ShopPage", "FormationPage" }, 2, ' ', (s, _) => s.PopToHomePage(), null, new[] { "HomePage" }, 0, 0),
        new("home on the home page", new[] { "HomePage" }, 1, ' ', (s, _) => s.PopToHomePage(), null, new[] { "HomePage" }, 0, 0),
        new("home without pages closes the modals first", Array.Empty<string>(), 1, ' ', (s, _) => s.PopToHomePage(), NavigationMessages.AlreadyHome, Array.Empty<string>(), 0, 0),
        new("home while the modals move", HomeShop, 0, 'm', (s, _) => s.PopToHomePage(), NavigationMessages.InTransition, HomeShop, 0, 0),
        new("home from a first battle opens the home page", new[] { "BattlePage!" }, 1, ' ', (s, _) => s.PopToHomePage(), null, new[] { "HomePage" }, 0, 0),
        new("close all modals without one", new[] { "HomePage" }, 0, ' ', (s, _) => s.PopAllModal(), NavigationMessages.NoModal, new[] { "HomePage" }, 0, 0),
        new("close all modals while the pages move", new[] { "HomePage" }, 1, 'p', (s, _) => s.PopAllModal(), NavigationMessages.InTransition, new[] { "HomePage" }, 1, 0),
        new("any modal key but StageSelect is the main container", new[] { "HomePage" }, 2, ' ', (s, _) => s.PopAllModal(Enums.PageContainer.Main, (Enums.ModalContainer)7), null, new[] { "HomePage" }, 0, 0),
        new("return from battle keeps two pages", new[] { "HomePage", "ShopPage", "FormationPage" }, 1, ' ', (s, _) => s.ReturnToHomeFromBattle(), null, HomeShop, 0, 0),
        new("return from battle with one page", new[] { "HomePage" }, 0, ' ', (s, _) => s.ReturnToHomeFromBattle(), NavigationMessages.AlreadyHome, new[] { "HomePage" }, 0, 0),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Pops_change_the_containers_or_raise_their_fixed_message(PopCase row)
    {
        Fill(Pages, row.Pages);
        Fill(Modals, row.Modals);
        var callbacks = 0;
        if (row.Busy == 'p')
        {
            // There is no Settle after this push, so the container is still in its transition when
            // the pop runs.
            Pages.Push(Constant.Prefabs.NewCommanderPage, true);
        }
        else if (row.Busy == 'm')
        {
            Modals.Push(Constant.Prefabs.UnitIntroModal, true);
        }

        // This records only what the pop throws to its caller; later work runs in Settle, after
        // the result is taken.
        var error = Record.Exception(() => row.Pop(Service, () => callbacks++));
        Settle();

        Assert.Equal(row.Error, error?.Message);
        // Both sides are null when the row expects no error.
        Assert.Equal(row.Error is null ? null : typeof(InvalidOperationException), error?.GetType());
        Assert.Equal(row.Callbacks, callbacks);
        if (row.Busy == ' ')
        {
            Assert.Equal(row.PagesAfter, Identifiers(Pages.Pages));
            Assert.Equal(row.ModalsAfter, Modals.Modals.Count);
        }
        else
        {
            // The push that made the container busy finishes during Settle and adds one screen.
            // For "back while the pages move" that means 2 + 1 pages and still 1 modal.
            Assert.Equal(row.PagesAfter.Length + (row.Busy == 'p' ? 1 : 0), Pages.Pages.Count);
            Assert.Equal(row.ModalsAfter + (row.Busy == 'm' ? 1 : 0), Modals.Modals.Count);
        }
    }

    [Fact]
    public void The_back_callback_runs_once_the_modal_container_has_left_its_transition()
    {
        Fill(Pages, "HomePage");
        Fill(Modals, 1);
        var calledWhileMoving = false;
        var calls = 0;

        Service.PopCommandExecuted(() =>
        {
            calledWhileMoving |= Modals.IsInTransition;
            calls++;
        });
        // The limit of 600 steps keeps a transition that never ends from hanging the test.
        for (var i = 0; i < 600 && Modals.IsInTransition; i++)
        {
            Host.Step();
            // After each step, either the callback has not run yet or the transition is over.
            Assert.True(calls == 0 || !Modals.IsInTransition);
        }
        // One more step leaves room for a callback that runs in the frame after the transition
        // ends.
        Host.Step();

        Assert.Equal(1, calls);
        Assert.False(calledWhileMoving);
    }

    [Fact]
    public void A_callback_given_to_a_page_pop_is_not_run_and_says_so()
    {
        Fill(Pages, HomeShop);
        using var log = Log.Capture();

        Service.PopCommandExecuted(() => { });

        // The warning is checked without Settle, so it has to be written during the call itself.
        Assert.Contains("PopCommandExecuted: a page was popped, so the callback given is not run", log.Warnings);
    }

    [Fact]
    public void A_failing_back_callback_is_logged_and_does_not_reach_the_caller()
    {
        Fill(Pages, "HomePage");
        Fill(Modals, 1);
        using var log = Log.Capture();

        Service.PopCommandExecuted(() => throw new InvalidOperationException("callback broke"));
        // The callback runs while the modal closes, and nothing here catches its exception, so one
        // that escaped would fail the test.
        Settle();

        Assert.Contains(log.Errors, line => line.Contains("callback broke", StringComparison.Ordinal));
    }

    [Fact]
    public void Close_all_modals_of_the_stage_select_container_leaves_the_main_one_alone()
    {
        Fill(Pages, "HomePage");
        Fill(Modals, 1);
        Fill(StageSelectModals, 1);

        Service.PopAllModal(Enums.PageContainer.Main, Enums.ModalContainer.StageSelect);
        Settle();

        Assert.Empty(StageSelectModals.Modals);
        Assert.Single(Modals.Modals);
    }

    [Theory]
    [InlineData("Prefabs/HomePage.prefab")]
    [InlineData("HomePage")]
    public void A_page_is_found_by_its_key_or_its_identifier_anywhere_in_the_history(string key)
    {
        // The same query is false before the page is pushed, so the later true result comes from
        // the history. HomePage is then the lowest of three pages, which shows that the search
        // goes beyond the top one.
        Assert.False(Service.IsContainPage(key));
        Fill(Pages, "HomePage", "ShopPage", "FormationPage");

        Assert.True(Service.IsContainPage(key));
        // Matching is case-sensitive for both forms of the key.
        Assert.False(Service.IsContainPage(key.ToLowerInvariant()));

        Pages.Pop(false, 3);
        Settle();
        Assert.False(Service.IsContainPage(key));
    }

    [Fact]
    public void The_out_of_transition_queries_are_the_negated_flags()
    {
        Assert.True(Service.IsPageOutTransition());
        Assert.True(Service.IsModalOutTransition());

        // Neither open is settled, so both containers are still moving when the queries read them.
        Service.OpenShopPage();
        Service.OpenSettingModal();

        Assert.False(Service.IsPageOutTransition());
        Assert.False(Service.IsModalOutTransition());
    }
}
