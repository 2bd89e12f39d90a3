using System.Diagnostics;
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Navigation;
using LastBasement.Engine.Platform;
using LastBasement.Engine.Systems;
using LastBasement.Engine.UI;
using LastBasement.Game.Core;
using LastBasement.Game.Core.Art;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Collection.Formation;
using LastBasement.Game.Screens.Collection.SurvivorList;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Services;
using LastBasement.Game.Shell.Startup;

namespace LastBasement.Bench;

/// <summary>
/// The survivor list and the formation page on the headless host with the shipped content, the collection save (all
/// eight survivors) and the real navigation service: the median of warm opens until every card and figure is in
/// place, the page at rest, and the formation's frames while a card is dragged over the slots.
/// </summary>
public static class CollectionBench
{
    private const int WarmOpens = 3;
    private const int MeasuredOpens = 20;
    private const int WarmupFrames = 300;
    private const int MeasuredFrames = 3_000;
    private const int DragFrames = 600;
    private const float FrameTime = 1f / 60f;

    public static void Run()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "lb-collection-bench-" + Guid.NewGuid().ToString("N"));
        var previous = GameContext.Current;
        GameContext.Current = new GameContext();
        AppPaths.OverrideContentRoot(Path.Combine(AppContext.BaseDirectory, "content"));
        Directory.CreateDirectory(dataDir);
        foreach (var file in Directory.GetFiles(SaveFolder(), "*.json"))
        {
            File.Copy(file, Path.Combine(dataDir, Path.GetFileName(file)));
        }
        try
        {
            using var game = new HeadlessGame(seed: 5, dataDirectory: dataDir);
            var data = CoreScene.Build();
            data.LoadAllMasterData();
            IconFactory.RegisterAll(game.Loop.Assets);
            data.LoadAllUserData();
            GameScreens.RegisterLayouts();
            var pages = UiBuilder.Canvas(MainScene.MainPageContainer, CanvasOrder.Pages).AddComponent<PageContainer>();
            var modals = UiBuilder.Canvas(MainScene.MainModalContainer, CanvasOrder.Modals).AddComponent<ModalContainer>();
            var stageSelect = UiBuilder.Canvas(MainScene.StageSelectModalContainer, CanvasOrder.Modals - 10).AddComponent<ModalContainer>();
            var service = new TransitionService(GameScreens.Factories(), new ShellServices());
            TransitionService.SetContainer(pages, modals, stageSelect);
            game.Step();

            Measure(game, pages, "ui_survivor_list", service.OpenSurvivorListPage, () => ListBuilt(pages), service);
            Measure(game, pages, "ui_formation", service.OpenFormationPage, () => FormationBuilt(pages), service);
            MeasureDrag(game, pages);
        }
        finally
        {
            GameContext.Current = previous;
            AppPaths.OverrideContentRoot(null);
            Directory.Delete(dataDir, recursive: true);
        }
    }

    private static void Measure(HeadlessGame game, PageContainer pages, string name, Action open, Func<bool> built, ITransitionService service)
    {
        var opens = new List<double>();
        for (var round = 0; round < WarmOpens + MeasuredOpens; round++)
        {
            var start = Stopwatch.GetTimestamp();
            open();
            var done = StepUntil(game, () => !ScreenNavigation.IsAnyInTransition && built());
            var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (round >= WarmOpens && done)
            {
                opens.Add(elapsed);
            }
            service.PopCommandExecuted();
            StepUntil(game, () => !ScreenNavigation.IsAnyInTransition && pages.Pages.Count == 0);
        }
        open();
        StepUntil(game, () => !ScreenNavigation.IsAnyInTransition && built());
        game.Step(WarmupFrames, FrameTime);
        var (mean, alloc) = Frames(game, MeasuredFrames, null);
        opens.Sort();
        Figure.Print(name + "_open_ms", opens.Count == 0 ? double.NaN : opens[opens.Count / 2], "ms");
        Figure.Print(name + "_frame_mean_ms", mean, "ms");
        Figure.Print(name + "_alloc_bytes_per_frame", alloc, "bytes");
        if (name != "ui_formation")
        {
            service.PopCommandExecuted();
            StepUntil(game, () => !ScreenNavigation.IsAnyInTransition && pages.Pages.Count == 0);
        }
    }

    // A card lifted and moved to and fro over the slots; the lift's and the drop's frames are not counted.
    private static void MeasureDrag(HeadlessGame game, PageContainer pages)
    {
        var view = pages.Pages[^1].SceneObject.GetComponentInChildren<FormationView>()!;
        var card = Find(view.survivorCardsContainer, "Card4")!.GetComponent<UiRect>()!.ScreenRect.Center;
        var left = view.formationUnitPreviews[0].GetComponent<UiRect>()!.ScreenRect.Center;
        var right = view.formationUnitPreviews[4].GetComponent<UiRect>()!.ScreenRect.Center;
        game.Input.Press(card);
        game.Step(1, FrameTime);
        game.Input.Pointer = card + new Vector2(0f, -40f);
        game.Step(2, FrameTime);
        var (mean, alloc) = Frames(game, DragFrames, i => game.Input.Pointer = Vector2.Lerp(left, right, (MathF.Sin(i * 0.05f) + 1f) / 2f));
        game.Input.Release(game.Input.Pointer);
        game.Step(1, FrameTime);
        Figure.Print("ui_formation_drag_frame_mean_ms", mean, "ms");
        Figure.Print("ui_formation_drag_alloc_bytes_per_frame", alloc, "bytes");
    }

    private static (double Mean, double Alloc) Frames(HeadlessGame game, int count, Action<int>? before)
    {
        var times = new double[count];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < count; i++)
        {
            before?.Invoke(i);
            var start = Stopwatch.GetTimestamp();
            game.Step(1, FrameTime);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        return (times.Average(), (double)allocated / count);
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

    private static bool ListBuilt(PageContainer pages) =>
        pages.Pages.Count > 0 && pages.Pages[^1].SceneObject.GetComponentInChildren<SurvivorListView>() is { } view
        && Live(view.cardContainer) == 8 && view.skeletonGraphic.Animator is not null;

    private static bool FormationBuilt(PageContainer pages) =>
        pages.Pages.Count > 0 && pages.Pages[^1].SceneObject.GetComponentInChildren<FormationView>() is { } view
        && Live(view.survivorCardsContainer) == 8 && view.formationUnitPreviews.Take(3).All(s => s.figure.Animator is not null);

    private static int Live(Transform container)
    {
        var count = 0;
        for (var i = 0; i < container.ChildCount; i++)
        {
            count += container.GetChild(i).SceneObject.IsDestroyed ? 0 : 1;
        }
        return count;
    }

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

    private static string SaveFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "LastBasement.sln")))
            {
                return Path.Combine(dir.FullName, "tests", "Fixtures", "Saves", "Collection");
            }
        }
        throw new DirectoryNotFoundException("the repository root was not found above the benchmark binaries");
    }
}
