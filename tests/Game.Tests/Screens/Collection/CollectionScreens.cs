using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Navigation;
using LastBasement.Engine.Platform;
using LastBasement.Engine.Services;
using LastBasement.Engine.Systems;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Art;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Services;
using LastBasement.Game.Shell.Startup;
using LastBasement.Game.Tests.Content;
using Xunit;

namespace LastBasement.Game.Tests.Screens.Collection;

/// <summary>
/// The real collection layouts, presenters and navigation service on a headless game with the shipped tables (or
/// small table fixtures over them), the fixture save in a private data folder, a scripted pointer that taps and
/// drags widgets by name, and a log capture.
/// </summary>
public sealed class CollectionScreens : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "lb-collection-" + Guid.NewGuid().ToString("N"));

    /// <param name="tables">Table name to rows, written over a copy of the shipped tables.</param>
    /// <param name="edit">A change to the fixture save before it is loaded for the screens.</param>
    public CollectionScreens(IReadOnlyDictionary<string, object>? tables = null, Action? edit = null)
    {
        AppServices.Current = new AppServices();
        DataDir = Path.Combine(_root, "data");
        Directory.CreateDirectory(DataDir);
        AppPaths.OverrideContentRoot(tables is null ? ShippedContent.Root : CopyContent(tables));
        Game = new HeadlessGame(seed: 5, dataDirectory: DataDir);
        AppPaths.OverrideDataPath(DataDir);
        CoreHooks.Localization = new EngineLocalization();
        CoreHooks.Analytics = null;
        Log = Engine.Logging.Log.Capture();
        Data = CoreScene.Build();
        Assert.True(Data.LoadAllMasterData());
        IconFactory.RegisterAll(EngineLoop.Require().Assets);
        foreach (var file in Directory.GetFiles(CollectionSave.CheckedIn))
        {
            File.Copy(file, Path.Combine(DataDir, Path.GetFileName(file)));
        }
        Data.LoadAllUserData();
        Data.LoadAllLocalData();
        if (edit is not null)
        {
            edit();
            Data.SaveAllUserData();
        }
        GameScreens.RegisterLayouts();
        var pages = UiBuilder.Canvas(MainScene.MainPageContainer, CanvasOrder.Pages).AddComponent<PageContainer>();
        var modals = UiBuilder.Canvas(MainScene.MainModalContainer, CanvasOrder.Modals).AddComponent<ModalContainer>();
        var stageSelect = UiBuilder.Canvas(MainScene.StageSelectModalContainer, CanvasOrder.Modals - 10).AddComponent<ModalContainer>();
        TransitionService.SetContainer(pages, modals, stageSelect);
        Navigation = new TransitionService(GameScreens.Factories(), new ShellServices());
    }

    public HeadlessGame Game { get; }

    public DataManager Data { get; }

    public string DataDir { get; }

    public LogCapture Log { get; }

    public ITransitionService Navigation { get; }

    /// <summary>Runs frames until no container is in transition and every icon and card is in place.</summary>
    public void Settle()
    {
        Game.Step();
        for (var i = 0; i < 600 && ScreenNavigation.IsAnyInTransition; i++)
        {
            Game.Step();
        }
        Assert.False(ScreenNavigation.IsAnyInTransition, "a transition never ended");
        Game.Step(10);
    }

    /// <summary>The active object named <paramref name="name"/> on the top page or modal (the last found wins: modals are above pages).</summary>
    public SceneObject Find(string name) => TryFind(name) ?? throw new InvalidOperationException($"no active object named {name}");

    /// <summary>An object by name, or by a path "Parent/Child" with the child at any depth under the parent.</summary>
    public SceneObject? TryFind(string name)
    {
        var slash = name.LastIndexOf('/');
        if (slash > 0)
        {
            return TryFind(name[..slash]) is { } parent ? Search(parent, name[(slash + 1)..]) : null;
        }
        SceneObject? found = null;
        foreach (var container in new[] { MainScene.MainPageContainer, MainScene.MainModalContainer })
        {
            foreach (var root in Roots(container))
            {
                found = Search(root, name) ?? found;
            }
        }
        return found;
    }

    public int CountActive(string name)
    {
        var count = 0;
        void Walk(SceneObject node)
        {
            if (!node.ActiveInHierarchy || node.IsDestroyed)
            {
                return;
            }
            count += node.Name == name ? 1 : 0;
            for (var i = 0; i < node.Transform.ChildCount; i++)
            {
                Walk(node.Transform.GetChild(i).SceneObject);
            }
        }
        Walk(TransitionService.MainPageContainer.SceneObject);
        Walk(TransitionService.MainModalContainer.SceneObject);
        return count;
    }

    public T Find<T>(string name)
        where T : class => Find(name).GetComponent<T>() ?? throw new InvalidOperationException($"{name} has no {typeof(T).Name}");

    public Vector2 CentreOf(string name) => Find<UiRect>(name).ScreenRect.Center;

    public void Click(string name) => ClickAt(CentreOf(name));

    /// <summary>A tap at a point of the reference screen (y down), e.g. on a backdrop beside a centred panel.</summary>
    public void ClickAt(Vector2 at)
    {
        Game.Input.Press(at);
        Game.Step();
        Game.Input.Release(at);
        Game.Step();
        Settle();
    }

    /// <summary>Presses on one widget, moves over the other in steps and releases there.</summary>
    public void Drag(string from, string to)
    {
        var start = CentreOf(from);
        var end = CentreOf(to);
        Game.Input.Press(start);
        Game.Step();
        for (var i = 1; i <= 6; i++)
        {
            Game.Input.Pointer = Vector2.Lerp(start, end, i / 6f);
            Game.Step();
        }
        Game.Input.Release(end);
        Game.Step();
        Settle();
    }

    public void Dispose()
    {
        Game.Dispose();
        Log.Dispose();
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
            // A temp folder left behind is harmless.
        }
    }

    private static IEnumerable<SceneObject> Roots(string containerName)
    {
        var container = containerName == MainScene.MainPageContainer
            ? (Behaviour)TransitionService.MainPageContainer
            : TransitionService.MainModalContainer;
        yield return container.SceneObject;
    }

    private static SceneObject? Search(SceneObject node, string name)
    {
        if (!node.ActiveInHierarchy)
        {
            return null;
        }
        SceneObject? found = node.Name == name && !node.IsDestroyed ? node : null;
        for (var i = 0; i < node.Transform.ChildCount; i++)
        {
            found = Search(node.Transform.GetChild(i).SceneObject, name) ?? found;
        }
        return found;
    }

    private string CopyContent(IReadOnlyDictionary<string, object> tables)
    {
        var content = Path.Combine(_root, "content");
        CopyDirectory(ShippedContent.Root, content);
        foreach (var (name, rows) in tables)
        {
            File.WriteAllText(Path.Combine(content, "JsonData", name + "MasterData.json"), rows as string ?? Newtonsoft.Json.JsonConvert.SerializeObject(rows));
        }
        return content;
    }

    private static void CopyDirectory(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }
        foreach (var dir in Directory.GetDirectories(from))
        {
            CopyDirectory(dir, Path.Combine(to, Path.GetFileName(dir)));
        }
    }
}
