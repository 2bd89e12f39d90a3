/*
 * Measures the time and memory the UI takes per frame on a fixed screen, with no window and a
 * pointer that stays put. Run starts the widget measurement and then three other benches.
 * RunWidgets installs the UI on a headless host, has BuildScreen fill it, runs unmeasured warm-up
 * frames and then times each measured one. The render queue is shared by all frames, so it is
 * cleared before each of them; the draw count is read from what the last frame left in it.
 */
using System.Diagnostics;
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Hosting;
using LastBasement.Engine.Input;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;

namespace LastBasement.Bench;

/// <summary>
/// A steady screen of 500 widgets (a header, a scroll list of cards with images, texts and buttons, a grid of
/// icons, a modal with a slider and toggles) on the headless host: the UI's input, layout and submission per frame.
/// </summary>
public static class UiBench
{
    /// <summary>
    /// At 1/60 s a frame, the warm-up covers 5 simulated seconds and the measurement 50; real time
    /// depends on how fast the frames run.
    /// </summary>
    private const int WarmupFrames = 300;
    private const int MeasuredFrames = 3_000;
    private const float FrameTime = 1f / 60f;

    /// <summary>The widget screen's figures, then the shop page's, the collection screens' and the campaign's, each on its own host.</summary>
    public static int Run(string[] args)
    {
        // The widget host is disposed when RunWidgets returns, so it is gone before the next bench
        // starts. The returned status is the widget run's alone.
        var status = RunWidgets();
        ShopBench.Run();
        CollectionBench.Run();
        CampaignBench.Run();
        return status;
    }

    private static int RunWidgets()
    {
        using var host = new HeadlessHost(seed: 1);
        var queue = new RenderQueue();
        var source = new ScriptedInputSource { Pointer = new Vector2(960, 540) };
        UiSystem.Install(host.Loop, new InputState(), queue, source);
        var widgets = BuildScreen();
        for (var i = 0; i < WarmupFrames; i++)
        {
            // Clearing comes before the frame, not after, so that the draws of the latest frame
            // stay in the queue for counting.
            queue.Clear();
            host.Loop.RunFrame(FrameTime);
        }

        // Allocated before the first memory reading, so the 24,000 bytes of samples are not
        // charged to the frames.
        var times = new double[MeasuredFrames];
        // Counts this thread's allocations only; work a frame hands to another thread would not
        // show up in the figure.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            queue.Clear();
            host.Loop.RunFrame(FrameTime);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        // Read before the sort, the average and the printing, whose own allocations would
        // otherwise count as the UI's.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        Array.Sort(times);
        Figure.Print("ui_widgets", widgets, "widgets");
        Figure.Print("ui_draws_per_frame", queue.UiCount, "draws");
        Figure.Print("ui_frame_mean_ms", times.Average(), "ms");
        // Needs the sorted array: 3,000 × 0.99 − 1 gives index 2969, the 2,970th smallest time,
        // with 30 samples above it.
        Figure.Print("ui_frame_p99_ms", times[(int)(MeasuredFrames * 0.99) - 1], "ms");
        // The cast keeps the fraction: 1,500 bytes over 3,000 frames prints as 0.5, where
        // whole-number division would give 0.
        Figure.Print("ui_alloc_bytes_per_frame", (double)allocated / MeasuredFrames, "bytes");
        return 0;
    }

    /// <summary>
    /// Builds both canvases and returns how many UiRect components they hold, so the printed widget
    /// count follows any change made here.
    /// </summary>
    private static int BuildScreen()
    {
        var page = UiBuilder.Canvas("Page");
        var header = UiBuilder.Panel(page.Transform, "Header");
        header.Rect.DockTop(120f, 20f);
        var row = header.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 24f;
        row.Padding = Padding.All(16f);
        for (var i = 0; i < 4; i++)
        {
            var amount = UiBuilder.Text(header.Transform, "Amount", $"<color=#FFC870>{i * 1000}</color>");
            amount.Rect.SizeDelta = new Vector2(200f, 88f);
        }

        var listArea = UiBuilder.Panel(page.Transform, "Cards");
        listArea.Rect.Place(Alignment.UpperLeft, new Vector2(20f, -160f), new Vector2(900f, 900f));
        var list = UiBuilder.ScrollList(listArea.Transform, "List", out var content);
        list.GetComponent<UiRect>()!.Stretch(12f);
        // Stacked, 90 cards of 140 units need at least 12,600 units of height in a 900-unit area,
        // so most of them lie outside the visible part of the list.
        for (var i = 0; i < 90; i++)
        {
            var card = UiBuilder.Image(content.Transform, "Card", UiSkinSprites.Panel, UiSkin.PanelLight);
            card.Rect.SizeDelta = new Vector2(0f, 140f);
            var icon = UiBuilder.Image(card.Transform, "Icon", UiSkinSprites.Circle, UiSkin.Positive);
            icon.Rect.Place(Alignment.MiddleLeft, new Vector2(20f, 0f), new Vector2(100f, 100f));
            var name = UiBuilder.Text(card.Transform, "Name", $"Survivor {i} ➡ level {i % 7}", alignment: Alignment.MiddleLeft);
            name.Rect.Place(Alignment.MiddleLeft, new Vector2(140f, 0f), new Vector2(420f, 60f));
            var buy = UiBuilder.Button(card.Transform, "Buy", "BUY");
            buy.Rect.Place(Alignment.MiddleRight, new Vector2(-20f, 0f), new Vector2(200f, 90f));
        }

        var grid = UiBuilder.Panel(page.Transform, "Grid");
        grid.Rect.Place(Alignment.UpperRight, new Vector2(-20f, -160f), new Vector2(940f, 600f));
        var cells = grid.AddComponent<GridLayoutGroup>();
        cells.CellSize = new Vector2(100f, 100f);
        cells.Spacing = new Vector2(12f, 12f);
        cells.Padding = Padding.All(16f);
        // Eight cells with their gaps take 884 of the 908 units inside the padding, so 40 cells
        // make five rows, 580 of the panel's 600 units with padding.
        for (var i = 0; i < 40; i++)
        {
            var cell = UiBuilder.Image(grid.Transform, "Cell", UiSkinSprites.Button, UiSkin.Accent);
            cell.AddComponent<Outline>();
        }

        var modal = UiBuilder.Canvas("Modal", CanvasOrder.Modals);
        var dialog = UiBuilder.Panel(modal.Transform, "Dialog");
        dialog.Rect.Place(Alignment.LowerRight, new Vector2(-20f, 20f), new Vector2(940f, 280f));
        UiBuilder.Title(dialog.Transform, "Title", "SETTINGS").Rect.Place(Alignment.UpperCenter, new Vector2(0f, -10f), new Vector2(600f, 70f));
        UiBuilder.Slider(dialog.Transform, "Music", 0.7f).Rect.Place(Alignment.MiddleLeft, new Vector2(40f, 0f), new Vector2(400f, 32f));
        UiBuilder.Toggle(dialog.Transform, "Sound", "Sound", true).Rect.Place(Alignment.MiddleRight, new Vector2(-40f, 0f), new Vector2(320f, 64f));

        var count = 0;
        // The modal is a canvas of its own, not a child of the page, so each root has to be
        // searched separately.
        foreach (var canvas in new[] { page, modal })
        {
            count += canvas.GetComponentsInChildren<UiRect>().Length;
        }
        return count;
    }
}
