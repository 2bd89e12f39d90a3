using System.Diagnostics;
using LastBasement.Engine;
using LastBasement.Engine.Navigation;
using LastBasement.Engine.Platform;
using LastBasement.Engine.Systems;
using LastBasement.Engine.UI;
using LastBasement.Game.Core;
using LastBasement.Game.Core.Art;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Core.Services.Countdown;
using LastBasement.Game.Screens.Shop.ShopPage;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Services;
using LastBasement.Game.Shell.Startup;

namespace LastBasement.Bench;

/// <summary>
/// The shop page on the headless host with the shipped content, a fresh save and the real navigation service:
/// the rows every shipped product builds, the frames from an open until its list is built (median of warm opens
/// over the four main tabs), and the idle page's frame time and allocation.
/// </summary>
public static class ShopBench
{
    private const int WarmOpens = 3;
    private const int WarmupFrames = 300;
    private const int MeasuredFrames = 2_000;
    private const float FrameTime = 1f / 60f;

    public static void Run()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "lb-shop-bench-" + Guid.NewGuid().ToString("N"));
        var previous = GameContext.Current;
        GameContext.Current = new GameContext();
        AppPaths.OverrideContentRoot(Path.Combine(AppContext.BaseDirectory, "content"));
        try
        {
            using var game = new HeadlessGame(seed: 5, dataDirectory: dataDir);
            var data = CoreScene.Build();
            data.LoadAllMasterData();
            IconFactory.RegisterAll(game.Loop.Assets);
            data.LoadAllUserData();
            new SceneObject(nameof(CountdownTimerManager)).AddComponent<CountdownTimerManager>();
            GameScreens.RegisterLayouts();
            var pages = UiBuilder.Canvas(MainScene.MainPageContainer, CanvasOrder.Pages).AddComponent<PageContainer>();
            var modals = UiBuilder.Canvas(MainScene.MainModalContainer, CanvasOrder.Modals).AddComponent<ModalContainer>();
            var stageSelect = UiBuilder.Canvas(MainScene.StageSelectModalContainer, CanvasOrder.Modals - 10).AddComponent<ModalContainer>();
            var service = new TransitionService(GameScreens.Factories(), new ShellServices());
            TransitionService.SetContainer(pages, modals, stageSelect);
            game.Step();

            var opens = new List<double>();
            var rows = 0;
            for (var round = 0; round <= WarmOpens; round++)
            {
                for (var tab = 0; tab < 4; tab++)
                {
                    var start = Stopwatch.GetTimestamp();
                    service.OpenShopPage(tab);
                    var built = StepUntil(game, () => ScreenNavigation.IsAnyInTransition is false && ListBuilt(pages));
                    var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                    if (round > 0 && built)
                    {
                        opens.Add(elapsed);
                        rows += RowCount(pages);
                    }
                    if (!(round == WarmOpens && tab == 0))
                    {
                        service.PopCommandExecuted();
                        StepUntil(game, () => !ScreenNavigation.IsAnyInTransition && pages.Pages.Count == 0);
                    }
                }
            }
            service.OpenShopPage(0);
            StepUntil(game, () => !ScreenNavigation.IsAnyInTransition && ListBuilt(pages));
            game.Step(WarmupFrames, FrameTime);
            var times = new double[MeasuredFrames];
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < MeasuredFrames; i++)
            {
                var start = Stopwatch.GetTimestamp();
                game.Step(1, FrameTime);
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

            opens.Sort();
            Figure.Print("shop_rows", WarmOpens == 0 ? 0 : rows / WarmOpens, "rows");
            Figure.Print("shop_open_ms", opens.Count == 0 ? double.NaN : opens[opens.Count / 2], "ms");
            Figure.Print("shop_frame_mean_ms", times.Average(), "ms");
            Figure.Print("shop_alloc_bytes_per_frame", (double)allocated / MeasuredFrames, "bytes");
        }
        finally
        {
            GameContext.Current = previous;
            AppPaths.OverrideContentRoot(null);
            Directory.Delete(dataDir, recursive: true);
        }
    }

    private static bool StepUntil(HeadlessGame game, Func<bool> done)
    {
        for (var i = 0; i < 600; i++)
        {
            game.Step(1, FrameTime);
            if (done())
            {
                return true;
            }
        }
        return false;
    }

    private static ShopView? View(PageContainer pages) =>
        pages.Pages.Count == 0 ? null : pages.Pages[^1].SceneObject.GetComponentInChildren<ShopView>();

    private static bool ListBuilt(PageContainer pages) => RowCount(pages) > 0;

    private static int RowCount(PageContainer pages) => View(pages) is { } view
        ? Live(view.smallItemContainer) + Live(view.largeItemContainer) + Live(view.survivorItemContainer)
        : 0;

    private static int Live(Transform container)
    {
        var count = 0;
        for (var i = 0; i < container.ChildCount; i++)
        {
            count += container.GetChild(i).SceneObject.IsDestroyed ? 0 : 1;
        }
        return count;
    }
}
