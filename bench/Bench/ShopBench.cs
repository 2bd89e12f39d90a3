using LastBasement.Engine;
using LastBasement.Engine.Navigation;
using LastBasement.Game.Core.Services.Countdown;
using LastBasement.Game.Screens.Shop.ShopPage;

namespace LastBasement.Bench;

/// <summary>
/// The shop page on the screen host with a fresh save: the rows every shipped product builds, the frames from an
/// open until its list is built (median of warm opens over the four main tabs), and the idle page's frame time and
/// allocation.
/// </summary>
public static class ShopBench
{
    private const int WarmOpens = 3;
    private const int WarmupFrames = 300;
    private const int MeasuredFrames = 2_000;

    public static void Run()
    {
        using var host = new ScreenBenchHost("shop", services: () => new SceneObject(nameof(CountdownTimerManager)).AddComponent<CountdownTimerManager>());
        var pages = host.Pages;
        var opens = new List<double>();
        var rows = 0;
        for (var round = 0; round <= WarmOpens; round++)
        {
            for (var tab = 0; tab < 4; tab++)
            {
                var elapsed = host.TimeOpen(() => host.Service.OpenShopPage(tab), () => ListBuilt(pages));
                if (round > 0 && elapsed is { } ms)
                {
                    opens.Add(ms);
                    rows += RowCount(pages);
                }
                if (!(round == WarmOpens && tab == 0))
                {
                    host.PopAll();
                }
            }
        }
        host.Service.OpenShopPage(0);
        host.Settle(() => ListBuilt(pages));
        host.Game.Step(WarmupFrames, ScreenBenchHost.FrameTime);
        var (mean, alloc) = host.Frames(MeasuredFrames);

        opens.Sort();
        Figure.Print("shop_rows", WarmOpens == 0 ? 0 : rows / WarmOpens, "rows");
        Figure.Print("shop_open_ms", opens.Count == 0 ? double.NaN : opens[opens.Count / 2], "ms");
        Figure.Print("shop_frame_mean_ms", mean, "ms");
        Figure.Print("shop_alloc_bytes_per_frame", alloc, "bytes");
    }

    private static ShopView? View(PageContainer pages) =>
        pages.Pages.Count == 0 ? null : pages.Pages[^1].SceneObject.GetComponentInChildren<ShopView>();

    private static bool ListBuilt(PageContainer pages) => RowCount(pages) > 0;

    private static int RowCount(PageContainer pages) => View(pages) is { } view
        ? ScreenBenchHost.Live(view.smallItemContainer) + ScreenBenchHost.Live(view.largeItemContainer) + ScreenBenchHost.Live(view.survivorItemContainer)
        : 0;
}
