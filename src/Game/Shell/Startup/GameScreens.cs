/*
 * Pairs the two halves a screen needs in order to open: a presenter factory, set on a
 * ScreenFactories object, and a layout, registered with the engine. MainScene.Build calls
 * RegisterLayouts first, then creates the navigation containers and gives the composition root the
 * result of the StartupServices.Factories delegate, which by default calls Factories with no
 * battle. Factories builds a new set on every call and keeps no state here, whereas
 * RegisterLayouts works only through its side effects. The two lists are matched by hand, so a
 * screen added to or removed from one has to change in the other as well.
 */
using LastBasement.Engine;
using LastBasement.Game.Screens.Campaign.Battle;
using LastBasement.Game.Screens.Campaign.BattleLoading;
using LastBasement.Game.Screens.Campaign.BattleResult;
using LastBasement.Game.Screens.Campaign.Home;
using LastBasement.Game.Screens.Campaign.Loading;
using LastBasement.Game.Screens.Campaign.Setting;
using LastBasement.Game.Screens.Campaign.Stage;
using LastBasement.Game.Screens.Campaign.StageDetail;
using LastBasement.Game.Screens.Campaign.Top;
using LastBasement.Game.Screens.Campaign.Transparent;
using LastBasement.Game.Screens.Shop.Community;
using LastBasement.Game.Screens.Shop.DailySupport;
using LastBasement.Game.Screens.Shop.ItemReceive;
using LastBasement.Game.Screens.Shop.NewCommander;
using LastBasement.Game.Screens.Collection.Formation;
using LastBasement.Game.Screens.Collection.GroupList;
using LastBasement.Game.Screens.Collection.LoadoutCombine;
using LastBasement.Game.Screens.Collection.LoadoutDetail;
using LastBasement.Game.Screens.Collection.RoleList;
using LastBasement.Game.Screens.Collection.SurvivorDetail;
using LastBasement.Game.Screens.Shop.PackDetail;
using LastBasement.Game.Screens.Collection.SurvivorList;
using LastBasement.Game.Screens.Collection.SurvivorSort;
using LastBasement.Game.Screens.Collection.UnitIntro;
using LastBasement.Game.Screens.Shop.ShopPage;
using LastBasement.Game.Screens.Campaign.StageSelect;
using LastBasement.Game.Screens.Shop.SurvivorPurchase;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Shell.Startup;

/// <summary>
/// The screens the game has: the presenter factory and the layout of each. A screen issue adds its two lines
/// here; an open operation for a screen that is not listed logs that its factory is missing.
/// </summary>
public static class GameScreens
{
    /// <param name="battle">A battle the loading page leads to instead of its own next step.</param>
    public static ScreenFactories Factories(BattleShortcut? battle = null) => new()
    {
        LoadingPage = new LoadingPagePresenterFactory(battle),
        ShopPage = new ShopPagePresenterFactory(),
        NewCommanderPage = new NewCommanderPagePresenterFactory(),
        ShopPackDetailModal = new ShopPackDetailModalPresenterFactory(),
        SurvivorPurchaseModal = new SurvivorPurchaseModalPresenterFactory(),
        ItemReceiveModal = new ItemReceiveModalPresenterFactory(),
        DailySupportModal = new DailySupportModalPresenterFactory(),
        CommunityModal = new CommunityModalPresenterFactory(),
        SurvivorListPage = new SurvivorListPagePresenterFactory(),
        SurvivorDetailPage = new SurvivorDetailPagePresenterFactory(),
        BattleLoadingPage = new BattleLoadingPagePresenterFactory(),
        BattlePage = new BattlePagePresenterFactory(),
        BattleResultModal = new BattleResultModalPresenterFactory(),
        StageSelectPage = new StageSelectPagePresenterFactory(),
        HomePage = new HomePagePresenterFactory(),
        UnitIntroModal = new UnitIntroModalPresenterFactory(),
        SurvivorSortModal = new SurvivorSortModalPresenterFactory(),
        RoleListModal = new RoleListModalPresenterFactory(),
        GroupListModal = new GroupListModalPresenterFactory(),
        FormationPage = new FormationPagePresenterFactory(),
        LoadoutListPage = new LoadoutListPagePresenterFactory(),
        LoadoutDetailPage = new LoadoutDetailPagePresenterFactory(),
        SettingModal = new SettingModalPresenterFactory(),
        TopPage = new TopPagePresenterFactory(),
        TransparentModal = new TransparentModalPresenterFactory(),
        StageModal = new StageModalPresenterFactory(),
        StageDetailModal = new StageDetailModalPresenterFactory(),
    };

    /// <summary>Registers every screen layout under its key, once per engine.</summary>
    public static void RegisterLayouts(bool debugUi = false)
    {
        // Registration comes before the composition root exists, so the layout of the first screen
        // is in place when navigation starts. That screen is this one unless
        // StartupServices.StartAtTop is set.
        LoadingPageLayout.Register();
        ShopPageLayout.Register();
        NewCommanderPageLayout.Register();
        ShopPackDetailModalLayout.Register();
        SurvivorPurchaseModalLayout.Register();
        ItemReceiveModalLayout.Register();
        DailySupportModalLayout.Register();
        CommunityModalLayout.Register();
        SurvivorListPageLayout.Register();
        SurvivorDetailPageLayout.Register();
        UnitIntroModalLayout.Register();
        SurvivorSortModalLayout.Register();
        RoleListModalLayout.Register();
        GroupListModalLayout.Register();
        FormationPageLayout.Register();
        LoadoutListPageLayout.Register();
        LoadoutDetailPageLayout.Register();
        // Not a screen, so it has no entry in Factories. It is the one call here that is handed
        // the asset store directly, taken from the current engine loop, so that loop must exist
        // before RegisterLayouts runs.
        WidgetPrefabs.Register(EngineLoop.Require().Assets);
        BattleLoadingPageLayout.Register();
        // The flag comes from StartupServices.DebugUi and is used while layouts are registered, so
        // it has to be decided before the main scene is built; Factories never sees it.
        BattlePageLayout.Register(debugUi);
        // Registers templates for pooled battle objects rather than a screen, so Factories has no
        // counterpart. MainScene.Build adds the object pool manager before it calls
        // RegisterLayouts, so that manager is already there at this point.
        BattleWorld.RegisterPooledTemplates();
        BattleResultModalLayout.Register();
        StageSelectPageLayout.Register();
        // A layout without a presenter factory of its own: Factories lists no such screen, so a
        // missing entry there is expected for this line.
        StageInfoSheetLayout.Register();
        // The only other layout besides the battle page that receives the debug flag; the
        // remaining screens register the same way whether it is on or off.
        HomePageLayout.Register(debugUi);
        SettingModalLayout.Register();
        // Registered whatever StartAtTop says: the flag only picks the screen the main scene
        // starts on, not which layouts are available.
        TopPageLayout.Register();
        TransparentModalLayout.Register();
        StageModalLayout.Register();
        StageDetailModalLayout.Register();
    }
}
