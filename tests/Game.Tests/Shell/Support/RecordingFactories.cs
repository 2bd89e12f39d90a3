/*
 * Stands in for the screen factories in tests and keeps a readable trace of what navigation asked
 * them for. Each Create forwards its arguments to a shared page or modal helper, which has the
 * request checked and recorded before it builds a presenter. Calls holds the full request text,
 * while the journal gets only a short creation line, because other recorders can write to the same
 * list and its order across them is what matters there.
 */
using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Navigation.Factories;

namespace LastBasement.Game.Tests.Shell.Support;

/// <summary>
/// Every screen's factory: each Create writes "Factory(arg, ...) on Identifier" (a missing callback as "null",
/// a map as its pairs), checks it was handed the expected service, when one is set, and returns a recording presenter.
/// </summary>
public sealed class RecordingFactories :
    ITopPagePresenterFactory,
    ILoadingPagePresenterFactory,
    IHomePagePresenterFactory,
    IStageSelectPagePresenterFactory,
    IBattlePagePresenterFactory,
    ISurvivorListPagePresenterFactory,
    ISurvivorDetailPagePresenterFactory,
    IFormationPagePresenterFactory,
    IBattleLoadingPagePresenterFactory,
    ILoadoutListPagePresenterFactory,
    ILoadoutDetailPagePresenterFactory,
    IShopPagePresenterFactory,
    INewCommanderPagePresenterFactory,
    IStageDetailModalPresenterFactory,
    IBattleResultModalPresenterFactory,
    ISurvivorSortModalPresenterFactory,
    IGroupListModalPresenterFactory,
    IRoleListModalPresenterFactory,
    ISettingModalPresenterFactory,
    ITransparentModalPresenterFactory,
    IShopPackDetailModalPresenterFactory,
    IUnitIntroModalPresenterFactory,
    ICommunityModalPresenterFactory,
    IItemReceiveModalPresenterFactory,
    ISurvivorPurchaseModalPresenterFactory,
    IDailySupportModalPresenterFactory
{
    /// <summary>
    /// Owned by the caller and shared by reference with the page presenters made here, so creation
    /// lines and page hooks interleave in the order they happened.
    /// </summary>
    private readonly List<string> _journal;

    public RecordingFactories(List<string> journal) => _journal = journal;

    /// <summary>The service every Create must be handed; none checks nothing.</summary>
    public ITransitionService? Service { get; set; }

    /// <summary>
    /// One entry per accepted request, in order, such as "BattlePage(0, 1) on BattlePage": first
    /// the factory, last the identifier of the screen it was given.
    /// </summary>
    public List<string> Calls { get; } = new();

    /// <summary>
    /// Pages and modals share this list in creation order, so an index here matches the same index
    /// in Calls as long as each request also yields its presenter.
    /// </summary>
    public List<IPresenter> Presenters { get; } = new();

    /// <summary>The registry with every factory set, or with the named ones left out.</summary>
    public ScreenFactories Registry(params string[] without)
    {
        bool Has(string name) => !without.Contains(name);
        return new ScreenFactories
        {
            TopPage = Has(nameof(ScreenFactories.TopPage)) ? this : null,
            LoadingPage = Has(nameof(ScreenFactories.LoadingPage)) ? this : null,
            HomePage = Has(nameof(ScreenFactories.HomePage)) ? this : null,
            StageSelectPage = Has(nameof(ScreenFactories.StageSelectPage)) ? this : null,
            BattlePage = Has(nameof(ScreenFactories.BattlePage)) ? this : null,
            SurvivorListPage = Has(nameof(ScreenFactories.SurvivorListPage)) ? this : null,
            SurvivorDetailPage = Has(nameof(ScreenFactories.SurvivorDetailPage)) ? this : null,
            FormationPage = Has(nameof(ScreenFactories.FormationPage)) ? this : null,
            BattleLoadingPage = Has(nameof(ScreenFactories.BattleLoadingPage)) ? this : null,
            LoadoutListPage = Has(nameof(ScreenFactories.LoadoutListPage)) ? this : null,
            LoadoutDetailPage = Has(nameof(ScreenFactories.LoadoutDetailPage)) ? this : null,
            ShopPage = Has(nameof(ScreenFactories.ShopPage)) ? this : null,
            NewCommanderPage = Has(nameof(ScreenFactories.NewCommanderPage)) ? this : null,
            StageDetailModal = Has(nameof(ScreenFactories.StageDetailModal)) ? this : null,
            BattleResultModal = Has(nameof(ScreenFactories.BattleResultModal)) ? this : null,
            SurvivorSortModal = Has(nameof(ScreenFactories.SurvivorSortModal)) ? this : null,
            GroupListModal = Has(nameof(ScreenFactories.GroupListModal)) ? this : null,
            RoleListModal = Has(nameof(ScreenFactories.RoleListModal)) ? this : null,
            SettingModal = Has(nameof(ScreenFactories.SettingModal)) ? this : null,
            TransparentModal = Has(nameof(ScreenFactories.TransparentModal)) ? this : null,
            ShopPackDetailModal = Has(nameof(ScreenFactories.ShopPackDetailModal)) ? this : null,
            UnitIntroModal = Has(nameof(ScreenFactories.UnitIntroModal)) ? this : null,
            CommunityModal = Has(nameof(ScreenFactories.CommunityModal)) ? this : null,
            ItemReceiveModal = Has(nameof(ScreenFactories.ItemReceiveModal)) ? this : null,
            SurvivorPurchaseModal = Has(nameof(ScreenFactories.SurvivorPurchaseModal)) ? this : null,
            DailySupportModal = Has(nameof(ScreenFactories.DailySupportModal)) ? this : null,
        };
    }

    /// <summary>
    /// The Create methods are explicit interface implementations because many share one signature:
    /// as public methods, the top, loading and home page versions would be the same member, and the
    /// factory name could not be told apart.
    /// </summary>
    IPagePresenter ITopPagePresenterFactory.Create(Page page, ITransitionService transitionService) =>
        Page("TopPage", page, transitionService);

    IPagePresenter ILoadingPagePresenterFactory.Create(Page page, ITransitionService transitionService) =>
        Page("LoadingPage", page, transitionService);

    IPagePresenter IHomePagePresenterFactory.Create(Page page, ITransitionService transitionService) =>
        Page("HomePage", page, transitionService);

    /// <summary>
    /// Arguments are passed on in signature order, which fixes their order in the recorded text;
    /// stage 3 at difficulty 1 gives "StageSelectPage(3, 1) on" and the identifier.
    /// </summary>
    IPagePresenter IStageSelectPagePresenterFactory.Create(Page page, ITransitionService transitionService, int stageId, int difficulty) =>
        Page("StageSelectPage", page, transitionService, stageId, difficulty);

    IPagePresenter IBattlePagePresenterFactory.Create(Page page, ITransitionService transitionService, int stageId, int difficulty) =>
        Page("BattlePage", page, transitionService, stageId, difficulty);

    IPagePresenter ISurvivorListPagePresenterFactory.Create(Page page, ITransitionService transitionService) =>
        Page("SurvivorListPage", page, transitionService);

    /// <summary>
    /// The callback is only described, never invoked or kept, so a test can see that one was
    /// supplied but not which one.
    /// </summary>
    IPagePresenter ISurvivorDetailPagePresenterFactory.Create(Page page, ITransitionService transitionService, int survivorId, Action? callback) =>
        Page("SurvivorDetailPage", page, transitionService, survivorId, callback);

    IPagePresenter IFormationPagePresenterFactory.Create(Page page, ITransitionService transitionService) =>
        Page("FormationPage", page, transitionService);

    /// <summary>
    /// A separate entry from BattlePage although the arguments are alike; the literal factory name
    /// is what tells the two apart in Calls.
    /// </summary>
    IPagePresenter IBattleLoadingPagePresenterFactory.Create(Page page, ITransitionService transitionService, int stageId, int difficulty) =>
        Page("BattleLoadingPage", page, transitionService, stageId, difficulty);

    IPagePresenter ILoadoutListPagePresenterFactory.Create(Page page, ITransitionService transitionService) =>
        Page("LoadoutListPage", page, transitionService);

    IPagePresenter ILoadoutDetailPagePresenterFactory.Create(Page page, ITransitionService transitionService) =>
        Page("LoadoutDetailPage", page, transitionService);

    IPagePresenter IShopPagePresenterFactory.Create(Page page, ITransitionService transitionService, int initTab) =>
        Page("ShopPage", page, transitionService, initTab);

    IPagePresenter INewCommanderPagePresenterFactory.Create(Page page, ITransitionService transitionService) =>
        Page("NewCommanderPage", page, transitionService);

    IModalPresenter IStageDetailModalPresenterFactory.Create(Modal modal, ITransitionService transitionService, int stageId, int difficulty) =>
        Modal("StageDetailModal", modal, transitionService, stageId, difficulty);

    /// <summary>
    /// Booleans are written as .NET prints them, so a first victory on stage 2 at difficulty 0
    /// reads "BattleResultModal(True, 2, 0, True)".
    /// </summary>
    IModalPresenter IBattleResultModalPresenterFactory.Create(Modal modal, ITransitionService transitionService, bool isVictory, int stageId, int difficulty, bool firstClear) =>
        Modal("BattleResultModal", modal, transitionService, isVictory, stageId, difficulty, firstClear);

    /// <summary>
    /// A delegate type cannot be taken for the params array itself, so a null callback is still
    /// wrapped as one argument and is recorded as "null" rather than as an empty list.
    /// </summary>
    IModalPresenter ISurvivorSortModalPresenterFactory.Create(Modal modal, ITransitionService transitionService, Action<int, int>? callback) =>
        Modal("SurvivorSortModal", modal, transitionService, callback);

    IModalPresenter IGroupListModalPresenterFactory.Create(Modal modal, ITransitionService transitionService, int survivorId) =>
        Modal("GroupListModal", modal, transitionService, survivorId);

    IModalPresenter IRoleListModalPresenterFactory.Create(Modal modal, ITransitionService transitionService, int roleId) =>
        Modal("RoleListModal", modal, transitionService, roleId);

    IModalPresenter ISettingModalPresenterFactory.Create(Modal modal, ITransitionService transitionService) =>
        Modal("SettingModal", modal, transitionService);

    IModalPresenter ITransparentModalPresenterFactory.Create(Modal modal, ITransitionService transitionService) =>
        Modal("TransparentModal", modal, transitionService);

    IModalPresenter IShopPackDetailModalPresenterFactory.Create(Modal modal, ITransitionService transitionService, int packageId, Action? callback) =>
        Modal("ShopPackDetailModal", modal, transitionService, packageId, callback);

    IModalPresenter IUnitIntroModalPresenterFactory.Create(Modal modal, ITransitionService transitionService, int unitId) =>
        Modal("UnitIntroModal", modal, transitionService, unitId);

    IModalPresenter ICommunityModalPresenterFactory.Create(Modal modal, ITransitionService transitionService, Action? callback) =>
        Modal("CommunityModal", modal, transitionService, callback);

    /// <summary>
    /// The whole map is one argument, so its pairs are joined by spaces, while separate arguments
    /// are joined by commas.
    /// </summary>
    IModalPresenter IItemReceiveModalPresenterFactory.Create(Modal modal, ITransitionService transitionService, OrderedDictionary<int, int> itemDictionary) =>
        Modal("ItemReceiveModal", modal, transitionService, itemDictionary);

    /// <summary>
    /// The product id comes first and the callback second, as in "SurvivorPurchaseModal(12,
    /// callback)".
    /// </summary>
    IModalPresenter ISurvivorPurchaseModalPresenterFactory.Create(Modal modal, ITransitionService transitionService, int shopProductId, Action<bool>? callback) =>
        Modal("SurvivorPurchaseModal", modal, transitionService, shopProductId, callback);

    IModalPresenter IDailySupportModalPresenterFactory.Create(Modal modal, ITransitionService transitionService, Action? callback) =>
        Modal("DailySupportModal", modal, transitionService, callback);

    /// <summary>
    /// Common path of the page factories. Recording comes first, so the creation line stands in the
    /// journal before anything the new presenter writes, and a failed service check leaves no
    /// presenter behind. With no extra arguments args is an empty array, which prints as "()".
    /// </summary>
    private IPagePresenter Page(string factory, Page page, ITransitionService service, params object?[] args)
    {
        Record(factory, page, service, args);
        var presenter = new RecordingPagePresenter(page, _journal);
        Presenters.Add(presenter);
        return presenter;
    }

    /// <summary>
    /// The modal counterpart of Page; its presenter is not given the journal, so a modal leaves
    /// only its creation line there.
    /// </summary>
    private IModalPresenter Modal(string factory, Modal modal, ITransitionService service, params object?[] args)
    {
        Record(factory, modal, service, args);
        var presenter = new RecordingModalPresenter(modal);
        Presenters.Add(presenter);
        return presenter;
    }

    /// <summary>
    /// The service check runs before either list is touched, so a request with the wrong service
    /// fails the test without being recorded. The comparison is by reference: an equal but
    /// different service does not pass.
    /// </summary>
    private void Record(string factory, NavigationScreen screen, ITransitionService service, object?[] args)
    {
        if (Service is not null)
        {
            Assert.Same(Service, service);
        }
        Calls.Add($"{factory}({string.Join(", ", args.Select(Describe))}) on {screen.Identifier}");
        _journal.Add($"{factory} presenter created");
    }

    /// <summary>
    /// Turns one argument into stable text that a test can compare. The null arm must come first,
    /// since the last arm calls ToString on the value, and delegates are caught before it because
    /// their type name would say nothing useful. A map of 5 to 2 and 7 to 1 becomes "5:2 7:1"; an
    /// empty map becomes an empty string, which looks the same as having no argument.
    /// </summary>
    private static string Describe(object? arg) => arg switch
    {
        null => "null",
        Delegate => "callback",
        OrderedDictionary<int, int> map => string.Join(" ", map.Select(p => $"{p.Key}:{p.Value}")),
        _ => arg.ToString()!,
    };
}
