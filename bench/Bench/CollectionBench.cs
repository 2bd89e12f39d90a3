/*
 * Benchmarks two collection pages on one shared host, in an order that matters. Each page is
 * opened and closed repeatedly for its open time, then opened once more and left at rest for its
 * frame time and allocation. The list page is popped afterwards, while the formation page stays up
 * because the drag measurement takes the top page as its subject. An open counts as finished when
 * a predicate finds the expected number of live cards and an animator on the figures it checks.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Navigation;
using LastBasement.Engine.UI;
using LastBasement.Game.Screens.Collection.Formation;
using LastBasement.Game.Screens.Collection.SurvivorList;

namespace LastBasement.Bench;

/// <summary>
/// The survivor list and the formation page on the screen host with the collection save (all eight survivors): the
/// median of warm opens until every card and figure is in place, the page at rest, and the formation's frames while
/// a card is dragged over the slots.
/// </summary>
public static class CollectionBench
{
    private const int WarmOpens = 3;
    private const int MeasuredOpens = 20;
    private const int WarmupFrames = 300;
    private const int MeasuredFrames = 3_000;
    private const int DragFrames = 600;

    public static void Run()
    {
        using var host = new ScreenBenchHost("collection", save: "Collection");
        Measure(host, "ui_survivor_list", host.Service.OpenSurvivorListPage, () => ListBuilt(host.Pages));
        Measure(host, "ui_formation", host.Service.OpenFormationPage, () => FormationBuilt(host.Pages));
        MeasureDrag(host);
    }

    private static void Measure(ScreenBenchHost host, string name, Action open, Func<bool> built)
    {
        var opens = new List<double>();
        for (var round = 0; round < WarmOpens + MeasuredOpens; round++)
        {
            var elapsed = host.TimeOpen(open, built);
            // Rounds 0 to 2 only warm up; a later round whose time is null is dropped rather than
            // counted as zero, so fewer than 20 samples may remain.
            if (round >= WarmOpens && elapsed is { } ms)
            {
                opens.Add(ms);
            }
            host.PopAll();
        }
        open();
        host.Settle(built);
        host.Game.Step(WarmupFrames, ScreenBenchHost.FrameTime);
        var (mean, alloc) = host.Frames(MeasuredFrames);
        opens.Sort();
        // With all 20 samples this takes index 10, the upper of the two middle values; with none
        // it prints NaN instead of indexing an empty list.
        Figure.Print(name + "_open_ms", opens.Count == 0 ? double.NaN : opens[opens.Count / 2], "ms");
        Figure.Print(name + "_frame_mean_ms", mean, "ms");
        Figure.Print(name + "_alloc_bytes_per_frame", alloc, "bytes");
        // The figure name doubles as the switch here: renaming it at the call would pop the page
        // that MeasureDrag reads next.
        if (name != "ui_formation")
        {
            host.PopAll();
        }
    }

    // A card lifted and moved to and fro over the slots; the lift's and the drop's frames are not counted.
    private static void MeasureDrag(ScreenBenchHost host)
    {
        var game = host.Game;
        var view = host.Pages.Pages[^1].SceneObject.GetComponentInChildren<FormationView>()!;
        // The three centres are read before the press, so the sweep runs between fixed screen
        // points.
        var card = Find(view.survivorCardsContainer, "Card4")!.GetComponent<UiRect>()!.ScreenRect.Center;
        var left = view.formationUnitPreviews[0].GetComponent<UiRect>()!.ScreenRect.Center;
        var right = view.formationUnitPreviews[4].GetComponent<UiRect>()!.ScreenRect.Center;
        game.Input.Press(card);
        game.Step(1, ScreenBenchHost.FrameTime);
        game.Input.Pointer = card + new Vector2(0f, -40f);
        game.Step(2, ScreenBenchHost.FrameTime);
        // The sine is mapped from -1..1 to 0..1: index 0 gives 0.5, midway between the slots, and
        // one full to and fro takes about 126 frames.
        var (mean, alloc) = host.Frames(DragFrames, i => game.Input.Pointer = Vector2.Lerp(left, right, (MathF.Sin(i * 0.05f) + 1f) / 2f));
        game.Input.Release(game.Input.Pointer);
        game.Step(1, ScreenBenchHost.FrameTime);
        Figure.Print("ui_formation_drag_frame_mean_ms", mean, "ms");
        Figure.Print("ui_formation_drag_alloc_bytes_per_frame", alloc, "bytes");
    }

    private static bool ListBuilt(PageContainer pages) =>
        pages.Pages.Count > 0 && pages.Pages[^1].SceneObject.GetComponentInChildren<SurvivorListView>() is { } view
        && ScreenBenchHost.Live(view.cardContainer) == 8 && view.skeletonGraphic.Animator is not null;

    /// <summary>
    /// Only the first three previews need an animator, but the drag also reads index 4, so the view
    /// must hold at least five.
    /// </summary>
    private static bool FormationBuilt(PageContainer pages) =>
        pages.Pages.Count > 0 && pages.Pages[^1].SceneObject.GetComponentInChildren<FormationView>() is { } view
        && ScreenBenchHost.Live(view.survivorCardsContainer) == 8 && view.formationUnitPreviews.Take(3).All(s => s.figure.Animator is not null);

    private static SceneObject? Find(Transform container, string name)
    {
        for (var i = 0; i < container.ChildCount; i++)
        {
            var child = container.GetChild(i).SceneObject;
            if (child.Name == name && !child.IsDestroyed)
            {
                return child;
            }
        }
        return null;
    }
}
