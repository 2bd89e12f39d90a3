/*
 * Opens and closes the shell's pages and modals on containers that all instances share through the
 * game context, so SetContainer has to run before anything else here is used. An open method picks
 * a factory, a layout key and the arguments, then goes through OpenPage or OpenModal, which check
 * the factory and hand the push to an OpenQueue that delays it while the container is in
 * transition. Pops are not queued: they throw if either container involved is in transition.
 * Pushes and pops are started without being awaited, so a method returns before the screen has
 * changed.
 */
using LastBasement.Engine;
using LastBasement.Engine.Async;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Navigation;
using LastBasement.Game.Core;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Services;

namespace LastBasement.Game.Shell.Navigation;

/// <summary>
/// The navigation service. Each open pushes a layout by key, animated and loaded asynchronously; once it
/// has loaded, the on-load callback adds the service's own hooks (home, battle-loading and battle pages,
/// priority 0), creates the presenter through the screen's factory with the arguments captured at the
/// call, initialises it and ties its disposal to the screen's object. Screens never reference one another.
/// </summary>
public sealed class TransitionService : ITransitionService
{
    /// <summary>
    /// Looked up on each use instead of being cached, so the containers follow whichever context is
    /// current. A context that has not been through SetContainer yields null containers.
    /// </summary>
    private static State S => GameContext.Current.Singletons.GetOrNew<State>();

    private readonly ScreenFactories _factories;
    private readonly ShellServices _services;
    /// <summary>
    /// Belongs to this instance although the containers are shared, so the order of waiting opens
    /// is kept only among those made through the same service.
    /// </summary>
    private readonly OpenQueue _waitingOpens = new();

    public TransitionService(ScreenFactories factories, ShellServices services)
    {
        _factories = factories;
        _services = services;
    }

    public static PageContainer MainPageContainer => S._mainPageContainer;

    public static ModalContainer MainModalContainer => S._mainModalContainer;

    public static ModalContainer StageSelectModalContainer => S._stageSelectModalContainer;

    /// <summary>Sets the containers of every service: they are the main scene's, one set per run.</summary>
    public static void SetContainer(PageContainer mainPageContainer, ModalContainer mainModalContainer, ModalContainer stageSelectModalContainer)
    {
        // All three are replaced together. An open already waiting keeps the container it captured
        // when it was asked for.
        S._mainPageContainer = mainPageContainer;
        S._mainModalContainer = mainModalContainer;
        S._stageSelectModalContainer = stageSelectModalContainer;
    }

    [Obsolete("Nothing calls it: SetContainer sets all three containers.")]
    public static void SetModalContainer(ModalContainer mainModalContainer) => S._mainModalContainer = mainModalContainer;

    /// <summary>The page container of a key: there is only the main one.</summary>
    public static PageContainer GetPageContainer(Enums.PageContainer name) => S._mainPageContainer;

    /// <summary>The stage-select modal container for StageSelect, the main one for any other value.</summary>
    public static ModalContainer GetModalContainer(Enums.ModalContainer name) =>
        name == Enums.ModalContainer.StageSelect ? S._stageSelectModalContainer : S._mainModalContainer;

    /// <summary>
    /// Looks at the page container alone. A pop also needs its modal container to be out of
    /// transition, so true here is not enough to know that a pop will be accepted.
    /// </summary>
    public bool IsPageOutTransition() => !S._mainPageContainer.IsInTransition;

    public bool IsModalOutTransition() => !S._mainModalContainer.IsInTransition;

    /// <summary>
    /// The consent call is passed as the after step, so it runs once the loading page's presenter
    /// is initialised, and not at all if the factory is missing.
    /// </summary>
    public void ApplicationStarted() =>
        OpenPage(_factories.LoadingPage, Constant.Prefabs.LoadingPage, stack: false, (f, page) => f.Create(page, this),
            after: _services.Consent.CallGDPR);

    /// <summary>Opens the title page (unstacked) in place of the loading page, then starts the consent flow. Nothing in play calls it.</summary>
    public void OpenTopPage() =>
        OpenPage(_factories.TopPage, Constant.Prefabs.TopPage, stack: false, (f, page) => f.Create(page, this),
            after: _services.Consent.CallGDPR);

    public void TopPageClicked() =>
        OpenPage(_factories.LoadingPage, Constant.Prefabs.LoadingPage, stack: false, (f, page) => f.Create(page, this));

    /// <summary>
    /// The music starts in the load callback and does not wait for the entry delay that the hook
    /// adds. The hook is passed as a function so that each home page gets its own.
    /// </summary>
    public void HomeLoadingPageShown() =>
        OpenPage(_factories.HomePage, Constant.Prefabs.HomePage, stack: true, (f, page) => f.Create(page, this),
            hook: () => new HomePageHook(), after: _services.LobbyMusic.PlayLobbyBGM);

    /// <summary>
    /// The tab goes to the factory unchecked, with -1 when the caller names none; this class gives
    /// that value no meaning of its own.
    /// </summary>
    public void OpenShopPage(int initTab = -1) =>
        OpenPage(_factories.ShopPage, Constant.Prefabs.ShopPage, stack: true, (f, page) => f.Create(page, this, initTab));

    public void OpenStageSelectPage(int stageId = -1, int difficulty = 1) =>
        OpenPage(_factories.StageSelectPage, Constant.Prefabs.StageSelectPage, stack: false,
            (f, page) => f.Create(page, this, stageId, difficulty));

    public void OpenSurvivorListPage() =>
        OpenPage(_factories.SurvivorListPage, Constant.Prefabs.SurvivorListPage, stack: true, (f, page) => f.Create(page, this));

    public void OpenLoadoutDetailPage() =>
        OpenPage(_factories.LoadoutDetailPage, Constant.Prefabs.LoadoutDetailPage, stack: true, (f, page) => f.Create(page, this));

    public void OpenNewCommanderPage() =>
        OpenPage(_factories.NewCommanderPage, Constant.Prefabs.NewCommanderPage, stack: true, (f, page) => f.Create(page, this));

    public void OpenBattleLoadingPage(int stageId, int difficulty) =>
        OpenPage(_factories.BattleLoadingPage, Constant.Prefabs.BattleLoadingPage, stack: false,
            (f, page) => f.Create(page, this, stageId, difficulty), hook: () => new BattleLoadingPageHook());

    /// <summary>The same as <see cref="OpenBattleLoadingPage"/>, despite its name.</summary>
    [Obsolete("Nothing calls it; use OpenBattleLoadingPage.")]
    public void ReturnToHomePageFromBattle(int stageId, int difficulty) => OpenBattleLoadingPage(stageId, difficulty);

    /// <summary>
    /// The hook and the presenter receive the same stage and difficulty, so the level start that
    /// the hook sends matches the page on show.
    /// </summary>
    public void OpenBattlePage(int stageId, int difficulty) =>
        OpenPage(_factories.BattlePage, Constant.Prefabs.BattlePage, stack: false,
            (f, page) => f.Create(page, this, stageId, difficulty), hook: () => new BattlePageHook(stageId, difficulty, _services));

    /// <summary>
    /// The callback is only handed on to the presenter's factory; this service does not run it.
    /// </summary>
    public void OpenSurvivorDetailPage(int survivorId, Action? callback = null) =>
        OpenPage(_factories.SurvivorDetailPage, Constant.Prefabs.SurvivorDetailPage, stack: true,
            (f, page) => f.Create(page, this, survivorId, callback));

    public void OpenFormationPage() =>
        OpenPage(_factories.FormationPage, Constant.Prefabs.FormationPage, stack: true, (f, page) => f.Create(page, this));

    public void OpenLoadoutCombinePage() =>
        OpenPage(_factories.LoadoutListPage, Constant.Prefabs.LoadoutListPage, stack: true, (f, page) => f.Create(page, this));

    public void OpenDailySupportModal(Action? callback = null) =>
        OpenModal(_factories.DailySupportModal, Constant.Prefabs.DailySupportModal, (f, modal) => f.Create(modal, this, callback));

    public void OpenSettingModal() =>
        OpenModal(_factories.SettingModal, Constant.Prefabs.SettingModal, (f, modal) => f.Create(modal, this));

    public void OpenCommunityModal(Action? callback = null) =>
        OpenModal(_factories.CommunityModal, Constant.Prefabs.CommunityModal, (f, modal) => f.Create(modal, this, callback));

    public void BattleFinishTriggered(bool isVictory, int stageId, int difficulty, bool firstClear = true) =>
        OpenModal(_factories.BattleResultModal, Constant.Prefabs.BattleResultModal,
            (f, modal) => f.Create(modal, this, isVictory, stageId, difficulty, firstClear));

    public void OpenUnitIntroModal(int unitId) =>
        OpenModal(_factories.UnitIntroModal, Constant.Prefabs.UnitIntroModal, (f, modal) => f.Create(modal, this, unitId));

    /// <summary>
    /// Differs from OpenSettingModal in the layout key alone; the factory and its arguments are the
    /// same.
    /// </summary>
    public void SettingIngameButtonClicked() =>
        OpenModal(_factories.SettingModal, Constant.Prefabs.SettingIngameModal, (f, modal) => f.Create(modal, this));

    public void OpenSurvivorSortModal(Action<int, int>? callback = null) =>
        OpenModal(_factories.SurvivorSortModal, Constant.Prefabs.SurvivorSortModal, (f, modal) => f.Create(modal, this, callback));

    public void OpenGroupListModal(int survivorId) =>
        OpenModal(_factories.GroupListModal, Constant.Prefabs.GroupListModal, (f, modal) => f.Create(modal, this, survivorId));

    public void OpenRoleListModal(int roleId) =>
        OpenModal(_factories.RoleListModal, Constant.Prefabs.RoleListModal, (f, modal) => f.Create(modal, this, roleId));

    public void OpenPackageDetail(int packageId, Action? callback = null) =>
        OpenModal(_factories.ShopPackDetailModal, Constant.Prefabs.ShopPackDetailModal,
            (f, modal) => f.Create(modal, this, packageId, callback));

    public void OpenSurvivorPurchase(int productId, Action<bool>? callback = null) =>
        OpenModal(_factories.SurvivorPurchaseModal, Constant.Prefabs.SurvivorPurchaseModal,
            (f, modal) => f.Create(modal, this, productId, callback));

    /// <summary>
    /// The dictionary is captured, not copied, and is read by the factory only after the layout has
    /// loaded. A caller that changes it in the meantime changes what the factory receives.
    /// </summary>
    public void OpenItemReceiveModal(OrderedDictionary<int, int> itemDictionary) =>
        OpenModal(_factories.ItemReceiveModal, Constant.Prefabs.ItemReceiveModal, (f, modal) => f.Create(modal, this, itemDictionary));

    /// <summary>Opens the stage-detail modal into the stage-select modal container, which its own pops address. Nothing in play calls it.</summary>
    public void OpenStageDetailModal(int stageId, int difficulty) =>
        OpenModal(_factories.StageDetailModal, Constant.Prefabs.StageDetailModal, (f, modal) => f.Create(modal, this, stageId, difficulty),
            S._stageSelectModalContainer);

    /// <summary>Opens the stage modal. Nothing in play calls it.</summary>
    public void OpenStageModal() =>
        OpenModal(_factories.StageModal, Constant.Prefabs.StageModal, (f, modal) => f.Create(modal, this));

    public void OnPushTransparentModal() =>
        OpenModal(_factories.TransparentModal, Constant.Prefabs.TransparentModal, (f, modal) => f.Create(modal, this));

    /// <summary>
    /// Closes one screen per call, modals before pages. With one modal over three pages, the first
    /// call closes the modal and the next closes the top page, leaving two. Both containers are
    /// tested before anything is popped, so a refused call changes nothing.
    /// </summary>
    public void PopCommandExecuted(Action? callback = null, Enums.PageContainer pageContainerKey = Enums.PageContainer.Main,
        Enums.ModalContainer modalContainerKey = Enums.ModalContainer.Main)
    {
        var pages = GetPageContainer(pageContainerKey);
        var modals = GetModalContainer(modalContainerKey);
        // The modal container is tested too: a pop it refused must not run the callback (a second grant).
        ThrowIfInTransition(pages, modals);
        if (modals.Modals.Count > 0)
        {
            modals.Pop(true).FireAndForget();
            if (callback is not null)
            {
                // The pop is started first so that the wait covers its transition. This relies on
                // the container being in transition by the time Pop returns; if it were not, the
                // wait would end at once and the callback would run early.
                InvokeAfterTransition(modals, callback).FireAndForget();
            }
            return;
        }
        if (pages.Pages.Count > 0)
        {
            if (callback is not null)
            {
                Log.Warning("PopCommandExecuted: a page was popped, so the callback given is not run");
            }
            pages.Pop(true).FireAndForget();
            return;
        }
        throw new InvalidOperationException(NavigationMessages.NoPageOrModal);
    }

    /// <summary>
    /// The transition test has to come before the first pop, because popping the modals may itself
    /// put their container in transition. The modals are popped before the page count is looked at,
    /// so they close even when the call then throws for want of a page.
    /// </summary>
    public void PopToHomePage(Enums.PageContainer pageContainerKey = Enums.PageContainer.Main,
        Enums.ModalContainer modalContainerKey = Enums.ModalContainer.Main)
    {
        var pages = GetPageContainer(pageContainerKey);
        var modals = GetModalContainer(modalContainerKey);
        ThrowIfInTransition(pages, modals);
        PopAll(modals);
        if (pages.Pages.Count == 0)
        {
            throw new InvalidOperationException(NavigationMessages.AlreadyHome);
        }
        // Taken before the pop, so the home page test below does not depend on how far the pop has
        // got. With three pages the count popped is two, which leaves this one.
        var bottom = pages.Pages[0];
        pages.Pop(true, pages.Pages.Count - 1).FireAndForget();
        if (!IsHomePage(bottom))
        {
            // A first battle opened straight from the loading page has no home page under it.
            Log.Info("PopToHomePage: {0} is at the bottom of the history, so the home page is opened", bottom.Identifier);
            // Goes through the open queue, so if the pop just started has put the page container
            // in transition, the home page is pushed after that ends.
            HomeLoadingPageShown();
        }
    }

    /// <summary>
    /// Pages are left alone, yet a page transition still makes the call throw. Unlike
    /// PopToHomePage, it treats having no modal as misuse.
    /// </summary>
    public void PopAllModal(Enums.PageContainer pageContainerKey = Enums.PageContainer.Main,
        Enums.ModalContainer modalContainerKey = Enums.ModalContainer.Main)
    {
        var pages = GetPageContainer(pageContainerKey);
        var modals = GetModalContainer(modalContainerKey);
        ThrowIfInTransition(pages, modals);
        if (modals.Modals.Count == 0)
        {
            throw new InvalidOperationException(NavigationMessages.NoModal);
        }
        PopAll(modals);
    }

    /// <summary>
    /// Works on the main containers only. With four pages it pops two and keeps the bottom two;
    /// with one page or none it throws, after the modals have been told to close.
    /// </summary>
    public void ReturnToHomeFromBattle()
    {
        ThrowIfInTransition(S._mainPageContainer, S._mainModalContainer);
        PopAll(S._mainModalContainer);
        if (S._mainPageContainer.Pages.Count <= 1)
        {
            throw new InvalidOperationException(NavigationMessages.AlreadyHome);
        }
        S._mainPageContainer.Pop(true, S._mainPageContainer.Pages.Count - 2).FireAndForget();
    }

    /// <summary>
    /// The key is reduced to an identifier first, which is why both forms match; the comparison is
    /// case-sensitive. An open still waiting in the queue is not in the history and does not count.
    /// </summary>
    public bool IsContainPage(string key, Enums.PageContainer pageContainerKey = Enums.PageContainer.Main)
    {
        var identifier = Constant.Prefabs.GetPrefabIdentifier(key);
        return GetPageContainer(pageContainerKey).Pages.Any(page => string.Equals(page.Identifier, identifier, StringComparison.Ordinal));
    }

    private static bool IsHomePage(Page page) =>
        string.Equals(page.Identifier, Constant.Prefabs.GetPrefabIdentifier(Constant.Prefabs.HomePage), StringComparison.Ordinal);

    private static void ThrowIfInTransition(PageContainer pages, ModalContainer modals)
    {
        if (pages.IsInTransition || modals.IsInTransition)
        {
            throw new InvalidOperationException(NavigationMessages.InTransition);
        }
    }

    /// <summary>
    /// Having no modal is not an error here, so callers that need at least one check for
    /// themselves. The pop is started but not awaited.
    /// </summary>
    private static void PopAll(ModalContainer modals)
    {
        if (modals.Modals.Count > 0)
        {
            modals.Pop(true, modals.Modals.Count).FireAndForget();
        }
    }

    /// <summary>
    /// The condition is checked through the container, not the pop's own task, so any transition
    /// running on that container holds the callback back.
    /// </summary>
    private static async Task InvokeAfterTransition(ModalContainer modals, Action callback)
    {
        await Frames.WaitWhile(() => modals.IsInTransition);
        callback();
    }

    /// <summary>
    /// Common path of the page opens. The factory and arguments are fixed at the call, while the
    /// hook, the presenter and the after step are made or run only when the layout has loaded,
    /// possibly much later if the open had to wait.
    /// </summary>
    private void OpenPage<TFactory>(TFactory? factory, string key, bool stack, Func<TFactory, Page, IPagePresenter> create,
        Func<PageHook>? hook = null, Action? after = null)
        where TFactory : class
    {
        if (!HasFactory(factory, key))
        {
            return;
        }
        // Read once, so the queue's key and the push itself use the same container even if
        // SetContainer runs in between.
        var container = S._mainPageContainer;
        _waitingOpens.Run(container, Constant.Prefabs.GetPrefabIdentifier(key), () => container.Push(key, true, stack, onLoad: loaded =>
        {
            if (hook is not null)
            {
                // Added before the presenter is created, so the hook is in place whatever the
                // presenter does while it initialises.
                loaded.page.AddLifecycleEvent(hook(), ListenerPriorities.NavigationHooks);
            }
            OnPresenterCreated(create(factory!, loaded.page), loaded.page);
            // Comes last, so an exception from creating or initialising the presenter keeps the
            // after step from running.
            after?.Invoke();
        }));
    }

    /// <summary>
    /// Modal counterpart of OpenPage, without hooks or an after step. Each container has its own
    /// queue entry, so a modal waits for its own container and not for a page transition.
    /// </summary>
    private void OpenModal<TFactory>(TFactory? factory, string key, Func<TFactory, Modal, IModalPresenter> create,
        ModalContainer? into = null)
        where TFactory : class
    {
        if (!HasFactory(factory, key))
        {
            return;
        }
        var container = into ?? S._mainModalContainer;
        _waitingOpens.Run(container, Constant.Prefabs.GetPrefabIdentifier(key), () => container.Push(key, true, onLoad: loaded =>
            OnPresenterCreated(create(factory!, loaded.modal), loaded.modal)));
    }

    /// <summary>
    /// Runs before the open is queued, so a missing factory is logged at once and takes no place
    /// among the waiting opens. It is also what makes the null-forgiving use of the factory in the
    /// load callbacks valid.
    /// </summary>
    private static bool HasFactory<TFactory>(TFactory? factory, string key)
        where TFactory : class
    {
        if (factory is not null)
        {
            return true;
        }
        Log.Error("Cannot open {0}: no presenter factory is registered for it", Constant.Prefabs.GetPrefabIdentifier(key));
        return false;
    }

    /// <summary>
    /// The presenter is tied to the screen's object only after Initialize returns; if that throws,
    /// the tie is not made.
    /// </summary>
    private static void OnPresenterCreated(IPresenter presenter, StackScreen screen)
    {
        presenter.Initialize();
        presenter.AddTo(screen.SceneObject);
    }

    /// <summary>This class's state, kept in the game's context.</summary>
    private sealed class State
    {
        /// <summary>
        /// These three stay null until SetContainer fills them, despite their non-nullable types.
        /// </summary>
        public PageContainer _mainPageContainer = null!;
        public ModalContainer _mainModalContainer = null!;
        public ModalContainer _stageSelectModalContainer = null!;
    }
}
