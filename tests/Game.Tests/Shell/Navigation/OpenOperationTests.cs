/*
 * Runs the open operations of the transition service and checks which screen each one pushes and
 * how its presenter is made. The Operations table feeds one theory, and the facts after it cover a
 * missing factory, disposal, repeated opens, the history that unstacked pages leave and the order
 * of journal lines. An open only starts the work, so the tests call Settle before they look at
 * containers or presenters. Where a test opens several screens, it settles after each one so that
 * the next starts from a finished transition.
 */
using LastBasement.Engine.Logging;
using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Navigation;

namespace LastBasement.Game.Tests.Shell.Navigation;

public sealed class OpenOperationTests : NavigationServiceTest
{
    /// <summary>
    /// Each row holds a delegate that takes the service, because xUnit reads this static property
    /// before a test object with its own Service exists. The last column is compared as exact text,
    /// so it also fixes the default arguments: OpenShopPage() must arrive as ShopPage(-1), and a
    /// callback that was not given as null. Layout and factory names can differ, as with
    /// SettingIngameButtonClicked, which uses the SettingModal factory on the SettingIngameModal
    /// layout.
    /// </summary>
    public static TheoryData<string, Action<ITransitionService>, string, bool, string> Operations => new()
    {
        // operation, call, layout opened, stacked (pages; modals always stack), factory call
        { "ApplicationStarted", s => s.ApplicationStarted(), "LoadingPage", false, "LoadingPage() on LoadingPage" },
        { "TopPageClicked", s => s.TopPageClicked(), "LoadingPage", false, "LoadingPage() on LoadingPage" },
        { "HomeLoadingPageShown", s => s.HomeLoadingPageShown(), "HomePage", true, "HomePage() on HomePage" },
        { "OpenShopPage default", s => s.OpenShopPage(), "ShopPage", true, "ShopPage(-1) on ShopPage" },
        { "OpenShopPage", s => s.OpenShopPage(3), "ShopPage", true, "ShopPage(3) on ShopPage" },
        { "OpenStageSelectPage defaults", s => s.OpenStageSelectPage(), "StageSelectPage", false, "StageSelectPage(-1, 1) on StageSelectPage" },
        { "OpenStageSelectPage", s => s.OpenStageSelectPage(4, 2), "StageSelectPage", false, "StageSelectPage(4, 2) on StageSelectPage" },
        { "OpenSurvivorListPage", s => s.OpenSurvivorListPage(), "SurvivorListPage", true, "SurvivorListPage() on SurvivorListPage" },
        { "OpenLoadoutDetailPage", s => s.OpenLoadoutDetailPage(), "LoadoutDetailPage", true, "LoadoutDetailPage() on LoadoutDetailPage" },
        { "OpenNewCommanderPage", s => s.OpenNewCommanderPage(), "NewCommanderPage", true, "NewCommanderPage() on NewCommanderPage" },
        { "OpenBattleLoadingPage", s => s.OpenBattleLoadingPage(5, 3), "BattleLoadingPage", false, "BattleLoadingPage(5, 3) on BattleLoadingPage" },
        { "OpenBattlePage", s => s.OpenBattlePage(0, 1), "BattlePage", false, "BattlePage(0, 1) on BattlePage" },
        { "OpenSurvivorDetailPage", s => s.OpenSurvivorDetailPage(7), "SurvivorDetailPage", true, "SurvivorDetailPage(7, null) on SurvivorDetailPage" },
        { "OpenSurvivorDetailPage callback", s => s.OpenSurvivorDetailPage(7, () => { }), "SurvivorDetailPage", true, "SurvivorDetailPage(7, callback) on SurvivorDetailPage" },
        { "OpenFormationPage", s => s.OpenFormationPage(), "FormationPage", true, "FormationPage() on FormationPage" },
        { "OpenLoadoutCombinePage", s => s.OpenLoadoutCombinePage(), "LoadoutListPage", true, "LoadoutListPage() on LoadoutListPage" },
        { "OpenDailySupportModal", s => s.OpenDailySupportModal(), "DailySupportModal", true, "DailySupportModal(null) on DailySupportModal" },
        { "OpenSettingModal", s => s.OpenSettingModal(), "SettingModal", true, "SettingModal() on SettingModal" },
        { "SettingIngameButtonClicked", s => s.SettingIngameButtonClicked(), "SettingIngameModal", true, "SettingModal() on SettingIngameModal" },
        { "OpenCommunityModal", s => s.OpenCommunityModal(() => { }), "CommunityModal", true, "CommunityModal(callback) on CommunityModal" },
        { "BattleFinishTriggered default", s => s.BattleFinishTriggered(true, 3, 2), "BattleResultModal", true, "BattleResultModal(True, 3, 2, True) on BattleResultModal" },
        { "BattleFinishTriggered", s => s.BattleFinishTriggered(false, 3, 2, false), "BattleResultModal", true, "BattleResultModal(False, 3, 2, False) on BattleResultModal" },
        { "OpenUnitIntroModal", s => s.OpenUnitIntroModal(12), "UnitIntroModal", true, "UnitIntroModal(12) on UnitIntroModal" },
        { "OpenSurvivorSortModal", s => s.OpenSurvivorSortModal(), "SurvivorSortModal", true, "SurvivorSortModal(null) on SurvivorSortModal" },
        { "OpenGroupListModal", s => s.OpenGroupListModal(8), "GroupListModal", true, "GroupListModal(8) on GroupListModal" },
        { "OpenRoleListModal", s => s.OpenRoleListModal(2), "RoleListModal", true, "RoleListModal(2) on RoleListModal" },
        { "OpenPackageDetail", s => s.OpenPackageDetail(40, () => { }), "ShopPackDetailModal", true, "ShopPackDetailModal(40, callback) on ShopPackDetailModal" },
        { "OpenSurvivorPurchase", s => s.OpenSurvivorPurchase(41), "SurvivorPurchaseModal", true, "SurvivorPurchaseModal(41, null) on SurvivorPurchaseModal" },
        { "OpenItemReceiveModal", s => s.OpenItemReceiveModal(new() { [3] = 50, [0] = 900 }), "ItemReceiveModal", true, "ItemReceiveModal(3:50 0:900) on ItemReceiveModal" },
        { "OnPushTransparentModal", s => s.OnPushTransparentModal(), "TransparentModal", true, "TransparentModal() on TransparentModal" },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_open_pushes_its_layout_and_creates_one_initialised_presenter_with_the_captured_arguments(
        string operation, Action<ITransitionService> open, string layout, bool stacked, string factoryCall)
    {
        open(Service);
        // No factory has been called when the open returns. The arguments must therefore be kept
        // until the screen exists, and the check on the recorded call below shows that they were.
        Assert.Empty(Factories.Calls);
        Settle();

        // The containers start empty and a row opens a single screen, so any page present is the
        // one opened, and otherwise it is the top modal. A row that opened nothing would fail here
        // on the empty list.
        StackScreen top = Pages.Pages.Count > 0 ? Pages.Pages[^1] : Modals.Modals[^1];
        // Assert.True is used for its message, which names the failing row; Assert.Equal would
        // show only the two layouts.
        Assert.True(top.Identifier == layout, operation);
        Assert.Equal(stacked, top.IsStacked);
        // Comparing the whole list also catches a second factory call.
        Assert.Equal(new[] { factoryCall }, Factories.Calls);
        var presenter = Assert.Single(Factories.Presenters);
        Assert.True(presenter.IsInitialized);
    }

    [Fact]
    public void An_open_without_a_registered_factory_logs_the_screen_and_opens_nothing()
    {
        // This service gets a registry that lacks one factory, but it still uses the containers
        // set by the base constructor because they are held statically.
        var service = new TransitionService(Factories.Registry("BattleResultModal"), Neighbours.Services);
        using var log = Log.Capture();

        service.BattleFinishTriggered(true, 0, 1);
        Settle();

        // The modal count matters as much as the log line: a layout pushed without a presenter
        // would leave a dead screen on top.
        Assert.Empty(Modals.Modals);
        Assert.Contains("Cannot open BattleResultModal: no presenter factory is registered for it", log.Errors);
    }

    [Fact]
    public void The_presenter_is_disposed_when_its_screen_object_is_destroyed()
    {
        Service.OpenUnitIntroModal(1);
        Settle();
        var presenter = Factories.Presenters[0];

        // With a modal open, the back command closes that modal. Its screen object is destroyed by
        // the end of the transition, and the presenter must go with it.
        Service.PopCommandExecuted();
        Settle();

        Assert.True(presenter.IsDisposed);
    }

    [Fact]
    public void Opening_the_same_page_twice_pushes_two_pages_with_two_presenters()
    {
        Service.OpenShopPage();
        Settle();
        Service.OpenShopPage();
        Settle();

        // An open does not look for an existing page with the same key, so each call adds its own
        // page and presenter.
        Assert.Equal(new[] { "ShopPage", "ShopPage" }, Identifiers(Pages.Pages));
        Assert.Equal(2, Factories.Presenters.Count);
    }

    [Fact]
    public void Unstacked_pages_leave_the_history_when_the_next_page_arrives()
    {
        Service.ApplicationStarted();
        Settle();
        Service.HomeLoadingPageShown();
        Settle();
        // LoadingPage was pushed unstacked, so it dropped out when HomePage arrived.
        Assert.Equal(new[] { "HomePage" }, Identifiers(Pages.Pages));

        Service.OpenStageSelectPage();
        Settle();
        Service.OpenBattleLoadingPage(0, 1);
        Settle();
        Service.OpenBattlePage(0, 1);
        Settle();

        // StageSelectPage and BattleLoadingPage are unstacked and each gives way to the next page,
        // while the stacked HomePage stays below. Three opens therefore add only one page to the
        // history.
        Assert.Equal(new[] { "HomePage", "BattlePage" }, Identifiers(Pages.Pages));
    }

    [Fact]
    public void The_consent_flow_starts_after_the_loading_presenter_and_the_lobby_music_after_the_home_presenter()
    {
        Service.ApplicationStarted();
        Settle();
        Service.HomeLoadingPageShown();
        Settle();

        // Lines with "@" are timed screen hooks. Without them the journal shows just the
        // presenters and service calls, whose order is under test.
        var order = Journal.Where(line => !line.Contains('@')).ToArray();
        Assert.Equal(new[] { "LoadingPage presenter created", "CallGDPR", "HomePage presenter created", "PlayLobbyBGM" }, order);
    }
}
