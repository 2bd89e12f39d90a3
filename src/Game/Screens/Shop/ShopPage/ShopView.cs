/*
 * Turns the shop's view state into tabs and rows and sends button taps back to it. Initialize
 * binds the balances, builds the main tabs once, and then binds the two version counters and the
 * tab type. A step of a counter starts an asynchronous rebuild that copies row templates into a
 * container, one row at a time. As a rebuild can be overtaken while it waits, it takes a number
 * from its container's counter and goes on only while that number is the latest.
 */
using System.Globalization;
using LastBasement.Engine;
using LastBasement.Engine.Async;
using LastBasement.Engine.Logging;
using LastBasement.Engine.UI;
using LastBasement.Game.Screens.Shop.ShopWidgets;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Shop.ShopPage;

/// <summary>
/// Binds the bars and rebuilds a list each time its version steps. Each container has one build at a time: a
/// build that a newer one superseded stops at its next await and adds nothing more, so no row appears twice.
/// </summary>
public sealed class ShopView : AppView<ShopViewState>
{
    /// <summary>
    /// The widgets, containers and templates start as null! and must be assigned before Initialize
    /// runs.
    /// </summary>
    public Button returnButton = null!;

    public Button homeButton = null!;

    public Text userCrystal = null!;

    public Text userGold = null!;

    public Transform mainCategoryContainer = null!;

    public Prefab mainCategoryGO = null!;

    /// <summary>The sub-tab bar, hidden for a main tab with fewer than two sub tabs.</summary>
    public SceneObject subcategoryBar = null!;

    public Transform subcategoryContainer = null!;

    public Prefab subcategoryGO = null!;

    public SceneObject smallItemTabContent = null!;

    public Transform smallItemContainer = null!;

    public Prefab smallItemGO = null!;

    public SceneObject largeItemTabContent = null!;

    /// <summary>Shared by the pack rows and the pass cards.</summary>
    public Transform largeItemContainer = null!;

    public Prefab largeItemGO = null!;

    public SceneObject survivorItemTabContent = null!;

    public Transform survivorItemContainer = null!;

    public Prefab survivorItemGO = null!;

    private int _subcategoryBuild;
    private int _smallBuild;
    /// <summary>
    /// One counter for packs and passes, because both fill largeItemContainer. With separate
    /// counters, a pass list still loading would go on adding cards after the player switched to
    /// the packs.
    /// </summary>
    private int _largeBuild;
    private int _survivorBuild;

    /// <summary>
    /// Rebuilds the sub tabs. The number is taken before the early return, so moving to a main tab
    /// without a bar also stops an older build.
    /// </summary>
    public async Task SetupSubcategoryList(ShopViewState viewState)
    {
        var build = ++_subcategoryBuild;
        GO.Clear(subcategoryContainer);
        // A copy of the list, because the presenter can replace the tabs while this method waits
        // for one to initialize.
        var tabs = viewState.SubcategoryTabViewStates.ToList();
        GO.SetActive(subcategoryBar, tabs.Count >= 2);
        if (tabs.Count < 2)
        {
            return;
        }
        foreach (var tab in tabs)
        {
            // Checked before each copy: if build 4 is waiting when build 5 starts, build 5 clears
            // the container and build 4 stops here.
            if (build != _subcategoryBuild)
            {
                return;
            }
            var copy = Copy(subcategoryGO, subcategoryContainer, "SubTab", tab.Index);
            await copy.GetComponent<SubcategoryTabView>()!.InitializeAsync(tab);
        }
    }

    /// <summary>
    /// Available rows come first. False sorts before true and OrderBy keeps the order of equal
    /// rows, so sold out A, available B, available C becomes B, C, A.
    /// </summary>
    public Task SetupSmallItemList(ShopViewState viewState) =>
        Build(++_smallBuild, () => _smallBuild, smallItemContainer, smallItemGO,
            viewState.SmallItemViewStates.OrderBy(r => !r.IsAvailable.Value).ToList(), r => r.Id,
            (SmallShopItemView v, SmallShopItemViewState s) => v.InitializeAsync(s));

    /// <summary>
    /// Sorted like the small items, but counted with _largeBuild, so it also stops a pass list that
    /// is still being built.
    /// </summary>
    public Task SetupLargeItemList(ShopViewState viewState) =>
        Build(++_largeBuild, () => _largeBuild, largeItemContainer, largeItemGO,
            viewState.LargeItemViewStates.OrderBy(r => !r.IsAvailable.Value).ToList(), r => r.Id,
            (LargeShopItemView v, LargeShopItemViewState s) => v.InitializeAsync(s));

    /// <summary>
    /// Survivors that are owned or out of stock move to the end, since both make IsAvailable false.
    /// </summary>
    public Task SetupSurvivorItemList(ShopViewState viewState) =>
        Build(++_survivorBuild, () => _survivorBuild, survivorItemContainer, survivorItemGO,
            viewState.SurvivorItemViewStates.OrderBy(r => !r.IsAvailable.Value).ToList(), r => r.Id,
            (SurvivorShopItemView v, SurvivorShopItemViewState s) => v.InitializeAsync(s));

    /// <summary>Pass cards in table order, each from its own card layout; a layout that fails to load ends the list there.</summary>
    public async Task SetupSubscriptionItemList(ShopViewState viewState)
    {
        var build = ++_largeBuild;
        GO.Clear(largeItemContainer);
        foreach (var card in viewState.SubscriptionItemViewStates.ToList())
        {
            // Each card has its own address, so the template is loaded inside the loop. The check
            // has to follow this wait, because the tab may change or the page close during the
            // load.
            var template = await AssetLoadUtility.ExceptionHandledLoad<Prefab>(card.SubscriptionPrefabAddress);
            if (build != _largeBuild || largeItemContainer.SceneObject.IsDestroyed)
            {
                return;
            }
            if (template is null)
            {
                Log.Error("The pass card {0} did not load; the pass list ends before it", card.SubscriptionPrefabAddress);
                return;
            }
            var copy = SceneObject.Instantiate(template, largeItemContainer);
            copy.Name = "Product" + card.Id.ToString(CultureInfo.InvariantCulture);
            // The pass view is searched for below the root as well, so a card layout may hold it
            // in a child object.
            await copy.GetComponentInChildren<SubscriptionItemView>()!.InitializeAsync(card);
        }
    }

    /// <summary>Rebuilds the shown list: 0 small, 1 packs, 2 passes, 3 survivors.</summary>
    public void SetupItemList(ShopViewState viewState)
    {
        var build = viewState.TabType.Value switch
        {
            0 => SetupSmallItemList(viewState),
            1 => SetupLargeItemList(viewState),
            2 => SetupSubscriptionItemList(viewState),
            3 => SetupSurvivorItemList(viewState),
            _ => Task.CompletedTask,
        };
        // The build runs on by itself, so the binding that called this does not wait for the rows.
        // A newer call overtakes it through the build number.
        build.FireAndForget();
    }

    /// <summary>
    /// Shows the panel that belongs to the tab type. Types 1 and 2 share the large panel, and a
    /// value outside 0 to 3 hides all three.
    /// </summary>
    public void SetupDisplayTab(int type)
    {
        GO.SetActive(smallItemTabContent, type == 0);
        GO.SetActive(largeItemTabContent, type is 1 or 2);
        GO.SetActive(survivorItemTabContent, type == 3);
    }

    protected override async Task Initialize(ShopViewState viewState)
    {
        this.BindEveryFrame(viewState.UserCrystal, amount => userCrystal.Value = amount.ToString(CultureInfo.InvariantCulture));
        this.BindEveryFrame(viewState.UserGold, amount => userGold.Value = amount.ToString(CultureInfo.InvariantCulture));
        returnButton.SetOnClickDestination(viewState.InvokeReturnButtonClicked);
        homeButton.SetOnClickDestination(viewState.InvokeHomeButtonClicked);
        GO.Clear(mainCategoryContainer);
        // The main tabs are built once, here; later selections only change the state behind each
        // tab.
        foreach (var tab in viewState.MainCategoryTabViewStates)
        {
            var copy = Copy(mainCategoryGO, mainCategoryContainer, "MainTab", tab.Index);
            await copy.GetComponent<MainCategoryTabView>()!.InitializeAsync(tab);
        }
        this.BindEveryFrame(viewState.SubcategoryVersion, _ => SetupSubcategoryList(viewState).FireAndForget());
        this.BindEveryFrame(viewState.ItemListVersion, _ => SetupItemList(viewState));
        this.BindEveryFrame(viewState.TabType, SetupDisplayTab);
        // Runs last, so a tab selected by the callback meets finished main tabs and bindings that
        // pass the change on.
        viewState.InitializeCallback?.Invoke();
    }

    /// <summary>
    /// The id goes into the object's name, so product 12 becomes "Product12" and rows can be told
    /// apart in the tree.
    /// </summary>
    private static SceneObject Copy(Prefab template, Transform container, string name, int id)
    {
        var copy = SceneObject.Instantiate(template, container);
        copy.Name = name + id.ToString(CultureInfo.InvariantCulture);
        return copy;
    }

    /// <summary>
    /// Shared loop for the small, pack and survivor lists. The caller raises its counter and passes
    /// the new number as build, while latest reads the counter again on each turn. The template's
    /// root object must carry a TView.
    /// </summary>
    private async Task Build<TView, TState>(int build, Func<int> latest, Transform container, Prefab template, List<TState> rows,
        Func<TState, int> id, Func<TView, TState, Task> initialize)
        where TView : AppView<TState>
        where TState : AppViewState
    {
        // Runs before the first wait, so the old rows are gone as soon as the new build starts.
        GO.Clear(container);
        foreach (var row in rows)
        {
            // Stops when a newer build owns the container, or when the container was destroyed
            // during the last wait.
            if (build != latest() || container.SceneObject.IsDestroyed)
            {
                return;
            }
            var copy = Copy(template, container, "Product", id(row));
            await initialize(copy.GetComponent<TView>()!, row);
        }
    }
}
