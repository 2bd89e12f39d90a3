using System.Diagnostics;
using LastBasement.Engine;
using LastBasement.Engine.Navigation;
using LastBasement.Engine.Platform;
using LastBasement.Engine.Systems;
using LastBasement.Engine.UI;
using LastBasement.Game.Core;
using LastBasement.Game.Core.Art;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Services;
using LastBasement.Game.Shell.Startup;

namespace LastBasement.Bench;

/// <summary>
/// A headless game for timing the real screens: its own game root, the shipped content, a throw-away data folder
/// (empty, or a copy of a fixture save), the loaded tables and save, the page and modal containers and the real
/// navigation service. Disposing puts the previous root back and deletes the data folder.
/// </summary>
public sealed class ScreenBenchHost : IDisposable
{
    public const float FrameTime = 1f / 60f;
    private const int MaxStepFrames = 600;

    private readonly string _dataDir;
    private readonly GameContext _previous;

    /// <param name="name">Names the data folder.</param>
    /// <param name="save">A fixture save under tests/Fixtures/Saves to start from, or nothing for a fresh save.</param>
    /// <param name="services">Adds the scene services the screens need beyond the core's, after the save is loaded.</param>
    public ScreenBenchHost(string name, string? save = null, Action? services = null)
    {
        _dataDir = Path.Combine(Path.GetTempPath(), $"lb-{name}-bench-" + Guid.NewGuid().ToString("N"));
        _previous = GameContext.Current;
        GameContext.Current = new GameContext();
        AppPaths.OverrideContentRoot(Path.Combine(AppContext.BaseDirectory, "content"));
        if (save is not null)
        {
            Directory.CreateDirectory(_dataDir);
            foreach (var file in Directory.GetFiles(SaveFolder(save), "*.json"))
            {
                File.Copy(file, Path.Combine(_dataDir, Path.GetFileName(file)));
            }
        }
        Game = new HeadlessGame(seed: 5, dataDirectory: _dataDir);
        var data = CoreScene.Build();
        data.LoadAllMasterData();
        IconFactory.RegisterAll(Game.Loop.Assets);
        data.LoadAllUserData();
        services?.Invoke();
        GameScreens.RegisterLayouts();
        Pages = UiBuilder.Canvas(MainScene.MainPageContainer, CanvasOrder.Pages).AddComponent<PageContainer>();
        var modals = UiBuilder.Canvas(MainScene.MainModalContainer, CanvasOrder.Modals).AddComponent<ModalContainer>();
        var stageSelect = UiBuilder.Canvas(MainScene.StageSelectModalContainer, CanvasOrder.Modals - 10).AddComponent<ModalContainer>();
        Service = new TransitionService(GameScreens.Factories(), new ShellServices { ChapterInfos = new BattleChapterInfos() });
        TransitionService.SetContainer(Pages, modals, stageSelect);
        Game.Step();
    }

    public HeadlessGame Game { get; }

    public PageContainer Pages { get; }

    public TransitionService Service { get; }

    /// <summary>Steps frames until the condition holds, at most ten seconds of them; whether it came to hold.</summary>
    public bool StepUntil(Func<bool> done)
    {
        for (var i = 0; i < MaxStepFrames; i++)
        {
            Game.Step(1, FrameTime);
            if (done())
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Steps until no screen is in transition and the condition holds.</summary>
    public bool Settle(Func<bool> done) => StepUntil(() => !ScreenNavigation.IsAnyInTransition && done());

    /// <summary>Opens a page and settles until it is built; the milliseconds that took, or nothing when it never was.</summary>
    public double? TimeOpen(Action open, Func<bool> built)
    {
        var start = Stopwatch.GetTimestamp();
        open();
        var done = Settle(built);
        var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        return done ? elapsed : null;
    }

    /// <summary>Pops the top page and settles until none is left.</summary>
    public void PopAll()
    {
        Service.PopCommandExecuted();
        Settle(() => Pages.Pages.Count == 0);
    }

    /// <summary>Steps the frames one by one, timing each; their mean and the bytes allocated per frame.</summary>
    public (double Mean, double Alloc) Frames(int count, Action<int>? before = null)
    {
        var times = new double[count];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < count; i++)
        {
            before?.Invoke(i);
            var start = Stopwatch.GetTimestamp();
            Game.Step(1, FrameTime);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        return (times.Average(), (double)allocated / count);
    }

    /// <summary>The container's children not destroyed.</summary>
    public static int Live(Transform container)
    {
        var count = 0;
        for (var i = 0; i < container.ChildCount; i++)
        {
            count += container.GetChild(i).SceneObject.IsDestroyed ? 0 : 1;
        }
        return count;
    }

    public void Dispose()
    {
        Game.Dispose();
        GameContext.Current = _previous;
        AppPaths.OverrideContentRoot(null);
        if (Directory.Exists(_dataDir))
        {
            Directory.Delete(_dataDir, recursive: true);
        }
    }

    private static string SaveFolder(string save)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "LastBasement.sln")))
            {
                return Path.Combine(dir.FullName, "tests", "Fixtures", "Saves", save);
            }
        }
        throw new DirectoryNotFoundException("the repository root was not found above the benchmark binaries");
    }
}
