/*
 * Carries one optional presenter factory per screen from start-up to the navigation service. The
 * properties can be set only while the object is being initialised, and one left out stays null.
 * TransitionService reads the matching property on each open call and passes it to its open
 * helpers, which test it for null before a layout is pushed. A missing factory therefore shows up
 * only when its screen is asked for.
 */
using LastBasement.Game.Shell.Navigation.Factories;

namespace LastBasement.Game.Shell.Navigation;

/// <summary>
/// The presenter factory of every screen, registered at start-up as each screen is built. An open
/// operation whose factory is missing logs an error naming the screen and opens nothing.
/// </summary>
public sealed class ScreenFactories
{
    public ITopPagePresenterFactory? TopPage { get; init; }

    /// <summary>
    /// Serves both ApplicationStarted and TopPageClicked; the consent flow that only the first of
    /// them starts is no concern of this factory.
    /// </summary>
    public ILoadingPagePresenterFactory? LoadingPage { get; init; }

    public IHomePagePresenterFactory? HomePage { get; init; }

    public IStageSelectPagePresenterFactory? StageSelectPage { get; init; }

    public IBattlePagePresenterFactory? BattlePage { get; init; }

    public ISurvivorListPagePresenterFactory? SurvivorListPage { get; init; }

    public ISurvivorDetailPagePresenterFactory? SurvivorDetailPage { get; init; }

    public IFormationPagePresenterFactory? FormationPage { get; init; }

    public IBattleLoadingPagePresenterFactory? BattleLoadingPage { get; init; }

    /// <summary>
    /// Read by OpenLoadoutCombinePage, which pushes the loadout list layout.
    /// </summary>
    public ILoadoutListPagePresenterFactory? LoadoutListPage { get; init; }

    public ILoadoutDetailPagePresenterFactory? LoadoutDetailPage { get; init; }

    public IShopPagePresenterFactory? ShopPage { get; init; }

    public INewCommanderPagePresenterFactory? NewCommanderPage { get; init; }

    public IStageDetailModalPresenterFactory? StageDetailModal { get; init; }

    public IBattleResultModalPresenterFactory? BattleResultModal { get; init; }

    public ISurvivorSortModalPresenterFactory? SurvivorSortModal { get; init; }

    public IGroupListModalPresenterFactory? GroupListModal { get; init; }

    public IRoleListModalPresenterFactory? RoleListModal { get; init; }

    /// <summary>
    /// Shared by OpenSettingModal and SettingIngameButtonClicked, which push different layouts, so
    /// the presenter made here has to work with both.
    /// </summary>
    public ISettingModalPresenterFactory? SettingModal { get; init; }

    public ITransparentModalPresenterFactory? TransparentModal { get; init; }

    public IShopPackDetailModalPresenterFactory? ShopPackDetailModal { get; init; }

    public IUnitIntroModalPresenterFactory? UnitIntroModal { get; init; }

    public ICommunityModalPresenterFactory? CommunityModal { get; init; }

    public IItemReceiveModalPresenterFactory? ItemReceiveModal { get; init; }

    public ISurvivorPurchaseModalPresenterFactory? SurvivorPurchaseModal { get; init; }

    public IDailySupportModalPresenterFactory? DailySupportModal { get; init; }

    /// <summary>The stage modal: nothing in play opens it.</summary>
    public IStageModalPresenterFactory? StageModal { get; init; }
}
