/*
 * Tests a TabGroup that loads one sheet per button into a shared SheetContainer and switches
 * between them on clicks. The constructor wires three tabs with plain subjects as buttons, so a
 * test clicks by calling OnNext. InitializeAsync must finish before clicks or sheet ids are of
 * use. The tests compare the container's active sheet id with the id the group holds for an index,
 * and count the load events.
 */
using LastBasement.Engine;
using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Tests.Shell.Support;
using R3;

namespace LastBasement.Game.Tests.Shell.Framework;

public sealed class TabGroupTests : ShellTest
{
    private readonly Subject<Unit>[] _buttons = { new(), new(), new() };
    private readonly TabGroup _group;
    private readonly List<TabLoadedEvent> _loaded = new();

    public TabGroupTests()
    {
        for (var i = 0; i < _buttons.Length; i++)
        {
            RegisterLayout<TypedTestSheet>(SheetKey(i), (root, sheet) =>
                sheet.root = new SceneObject("RootView", root.Transform).AddComponent<TestRootView>());
        }
        var container = new SceneObject("Sheets").AddComponent<SheetContainer>();
        _group = new SceneObject("Tabs").AddComponent<TabGroup>();
        _group.sheetContainer = container;
        _group.sources = _buttons.Select((button, i) => new TabSource { button = button, sheetResourceKey = SheetKey(i) }).ToList();
        // The middle tab is used so that showing the initial tab can't be mistaken for simply
        // showing the first one.
        _group.initialIndex = 1;
        // Subscribed before any test initialises the group, so that no load event is missed.
        _group.OnTabLoaded.Subscribe(_loaded.Add);
    }

    private SheetContainer Sheets => _group.sheetContainer;

    [Fact]
    public void Initialising_loads_every_tab_tells_each_sheet_its_index_and_shows_the_initial_tab_without_animation()
    {
        var start = Time.FrameCount;
        var init = _group.InitializeAsync();
        RunUntil(init);

        // An animated showing would take more frames than this, so the frame count stands in for
        // the missing animation.
        Assert.True(Time.FrameCount - start <= 2, "the initial tab was animated");
        // Sorted first, because the order in which the tabs finish loading is not part of the
        // rule.
        Assert.Equal(new[] { 0, 1, 2 }, _loaded.Select(e => e.Index).Order());
        Assert.All(_loaded, e => Assert.Equal(e.Index, ((TypedTestSheet)e.Sheet).TabIndex));
        Assert.All(_loaded, e => Assert.Equal(e.SheetId, _group.GetSheetIdFromIndex(e.Index)));
        Assert.Equal(_group.GetSheetIdFromIndex(1), Sheets.ActiveSheetId);
        Assert.True(_group.IsInitialized);
        Assert.False(_group.IsInitializing);
    }

    [Fact]
    public void A_second_initialisation_fails_while_the_first_runs_and_after_it()
    {
        var first = _group.InitializeAsync();
        var during = _group.InitializeAsync();
        RunUntil(first);
        var after = _group.InitializeAsync();

        Assert.True(first.IsCompletedSuccessfully);
        // The refusal comes back as a failed task and is not thrown from the call, so the message
        // sits one level down in the task's AggregateException.
        Assert.Equal("TabGroup is initializing.", during.Exception!.InnerException!.Message);
        Assert.Equal("TabGroup is Already initialized.", after.Exception!.InnerException!.Message);
    }

    [Fact]
    public void A_click_switches_to_its_tab_with_animation()
    {
        RunUntil(_group.InitializeAsync());

        _buttons[2].OnNext(Unit.Default);

        // Checked without running a frame: the click starts the transition at once.
        Assert.True(Sheets.IsInTransition);
        Settle();
        Assert.Equal(_group.GetSheetIdFromIndex(2), Sheets.ActiveSheetId);
    }

    [Fact]
    public void Clicks_on_the_shown_tab_or_during_a_switch_change_nothing_but_still_reach_added_callbacks()
    {
        RunUntil(_group.InitializeAsync());
        var clicks = 0;
        _group.SetButtonOnClick(1, () => clicks++);

        // Tab 1 is already shown, so this starts no transition, yet the added callback still
        // counts it.
        _buttons[1].OnNext(Unit.Default);
        Assert.False(Sheets.IsInTransition);
        _buttons[0].OnNext(Unit.Default);
        // The switch to tab 0 is still running, so this click is dropped, not queued; after
        // settling, tab 0 is active and not tab 2.
        _buttons[2].OnNext(Unit.Default);
        Settle();

        Assert.Equal(1, clicks);
        Assert.Equal(_group.GetSheetIdFromIndex(0), Sheets.ActiveSheetId);
    }

    /// <summary>
    /// With three tabs the valid indexes are 0 to 2, so these are the nearest values outside on
    /// either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void A_callback_for_an_index_that_names_no_tab_is_ignored(int index)
    {
        var task = _group.SetButtonOnClick(index, () => throw new InvalidOperationException("never"));

        Assert.True(task.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_tab_without_a_loaded_sheet_has_no_id()
    {
        Assert.Throws<KeyNotFoundException>(() => _group.GetSheetIdFromIndex(0));
        // The synchronous lookup throws directly, while the asynchronous switch carries the same
        // exception in its task.
        Assert.IsType<KeyNotFoundException>(_group.SetActiveTabAsync(0, false).Exception!.InnerException);
    }

    [Fact]
    public void A_failed_initialisation_can_be_tried_again_and_loads_only_the_missing_tabs()
    {
        // Tabs 0 and 1 load in the first attempt and only the third fails.
        _group.sources[2].sheetResourceKey = "Prefabs/Missing.prefab";
        var failed = _group.InitializeAsync();
        RunUntil(failed);

        Assert.IsType<AssetNotFoundException>(failed.Exception!.InnerException);
        Assert.False(_group.IsInitializing);
        Assert.False(_group.IsInitialized);

        _group.sources[2].sheetResourceKey = SheetKey(2);
        RunUntil(_group.InitializeAsync());

        Assert.True(_group.IsInitialized);
        // Three sheets and one load event per index show that the retry kept the two loaded tabs;
        // loading them again would give five of each.
        Assert.Equal(3, Sheets.Sheets.Count);
        Assert.Equal(new[] { 0, 1, 2 }, _loaded.Select(e => e.Index).Order());
    }

    private static string SheetKey(int index) => $"Prefabs/Tab{index}.prefab";
}
