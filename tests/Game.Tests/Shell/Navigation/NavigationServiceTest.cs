/*
 * Builds the setup that the navigation tests inherit. The constructor registers the layouts,
 * creates the containers, then connects the recording factories, the neighbouring services and a
 * TransitionService. The containers reach the service through a static call, so a second
 * TransitionService made by a test works on the same ones. Derived tests act through Service, or
 * prepare a history with Fill, and then read the containers, Factories and Journal.
 */
using LastBasement.Engine;
using LastBasement.Engine.Navigation;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Tests.Shell.Support;

namespace LastBasement.Game.Tests.Shell.Navigation;

/// <summary>
/// The navigation service over the three containers of the main scene, with a plain layout for every
/// screen key and recording factories and neighbouring services that write to <see cref="ShellTest.Journal"/>.
/// </summary>
public abstract class NavigationServiceTest : ShellTest
{
    /// <summary>
    /// The constructor registers a layout only for keys listed here or in ModalKeys, so a new
    /// screen needs its key in one of them before a test can open it.
    /// </summary>
    protected static readonly string[] PageKeys =
    {
        Constant.Prefabs.TopPage, Constant.Prefabs.LoadingPage, Constant.Prefabs.HomePage, Constant.Prefabs.StageSelectPage,
        Constant.Prefabs.BattlePage, Constant.Prefabs.SurvivorListPage, Constant.Prefabs.SurvivorDetailPage,
        Constant.Prefabs.FormationPage, Constant.Prefabs.BattleLoadingPage, Constant.Prefabs.LoadoutListPage,
        Constant.Prefabs.LoadoutDetailPage, Constant.Prefabs.ShopPage, Constant.Prefabs.NewCommanderPage,
    };

    protected static readonly string[] ModalKeys =
    {
        Constant.Prefabs.StageDetailModal, Constant.Prefabs.BattleResultModal, Constant.Prefabs.SurvivorSortModal,
        Constant.Prefabs.GroupListModal, Constant.Prefabs.RoleListModal, Constant.Prefabs.SettingModal,
        Constant.Prefabs.SettingIngameModal, Constant.Prefabs.TransparentModal, Constant.Prefabs.UnitIntroModal,
        Constant.Prefabs.CommunityModal, Constant.Prefabs.ShopPackDetailModal, Constant.Prefabs.ItemReceiveModal,
        Constant.Prefabs.SurvivorPurchaseModal, Constant.Prefabs.DailySupportModal,
    };

    /// <summary>
    /// The names given are left without a presenter factory, and passing none keeps the full
    /// registry.
    /// </summary>
    protected NavigationServiceTest(params string[] withoutFactories)
    {
        foreach (var key in PageKeys)
        {
            RegisterLayout<TestPage>(key);
        }
        foreach (var key in ModalKeys)
        {
            RegisterLayout<TestModal>(key);
        }
        Pages = new SceneObject("MainPageContainer").AddComponent<PageContainer>();
        Modals = new SceneObject("MainModalContainer").AddComponent<ModalContainer>();
        StageSelectModals = new SceneObject("StageSelectModalContainer").AddComponent<ModalContainer>();
        Factories = new RecordingFactories(Journal);
        Neighbours = new RecordingShellServices(Journal);
        Service = new TransitionService(Factories.Registry(withoutFactories), Neighbours.Services);
        // The service needs the registry and the factories need the service, so this link back can
        // only be set once both exist.
        Factories.Service = Service;
        TransitionService.SetContainer(Pages, Modals, StageSelectModals);
    }

    protected PageContainer Pages { get; }

    protected ModalContainer Modals { get; }

    protected ModalContainer StageSelectModals { get; }

    protected RecordingFactories Factories { get; }

    protected RecordingShellServices Neighbours { get; }

    protected TransitionService Service { get; }

    protected static string Name(string key) => Constant.Prefabs.GetPrefabIdentifier(key);

    /// <summary>
    /// The order is that of the container, oldest first, so the last name is the screen on top.
    /// </summary>
    protected static string[] Identifiers(IEnumerable<NavigationScreen> screens) => screens.Select(s => s.Identifier).ToArray();

    /// <summary>
    /// Pushes pages straight into a container, one after another, each to the end of its transition;
    /// a name ending in "!" is pushed unstacked.
    /// </summary>
    protected void Fill(PageContainer pages, params string[] names)
    {
        foreach (var name in names)
        {
            // The mark is stripped before the key is built: "BattlePage!" pushes
            // Prefabs/BattlePage.prefab with stack false. Such a page stays in the history until
            // another page follows it, so as the last name it is still there after Fill.
            pages.Push($"Prefabs/{name.TrimEnd('!')}.prefab", false, stack: !name.EndsWith('!'));
            Settle();
        }
    }

    /// <summary>
    /// The same layout is pushed each time because callers only look at the number of modals. A
    /// count of zero pushes nothing, which lets table rows without modals use the same call.
    /// </summary>
    protected void Fill(ModalContainer modals, int count)
    {
        for (var i = 0; i < count; i++)
        {
            modals.Push(Constant.Prefabs.UnitIntroModal, false);
            Settle();
        }
    }
}
