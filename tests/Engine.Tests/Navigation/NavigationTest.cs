using LastBasement.Engine.Navigation;
using LastBasement.Engine.Tests.Support;

namespace LastBasement.Engine.Tests.Navigation;

/// <summary>
/// A headless engine with a page, a modal and a sheet container, and layouts "Prefabs/&lt;Name&gt;.prefab"
/// for the pages A-F, the modals M, N, O and the sheets S1-S3. Every screen pushed through the helpers
/// records its events, and its destruction as "Name.Destroyed".
/// </summary>
public abstract class NavigationTest : EngineTest
{
    protected NavigationTest()
    {
        TestPage.Journal = null;
        foreach (var name in new[] { "A", "B", "C", "D", "E", "F" })
        {
            RegisterLayout<TestPage>(name);
        }
        foreach (var name in new[] { "M", "N", "O" })
        {
            RegisterLayout<TestModal>(name);
        }
        foreach (var name in new[] { "S1", "S2", "S3" })
        {
            RegisterLayout<TestSheet>(name);
        }
        Pages = new SceneObject("Pages").AddComponent<PageContainer>();
        Modals = new SceneObject("Modals").AddComponent<ModalContainer>();
        Sheets = new SceneObject("Sheets").AddComponent<SheetContainer>();
    }

    protected ScreenJournal Screens { get; } = new();

    protected PageContainer Pages { get; }

    protected ModalContainer Modals { get; }

    protected SheetContainer Sheets { get; }

    protected static string Key(string name) => $"Prefabs/{name}.prefab";

    protected static void RegisterLayout<T>(string name)
        where T : Behaviour, new() =>
        Engine.Assets.Register(new Prefab(Key(name), () =>
        {
            var root = new SceneObject(name);
            root.AddComponent<T>();
            root.AddComponent<TestTransitionTarget>();
            return root;
        }));

    protected Task PushPage(string name, bool stack = true, bool playAnimation = true) =>
        Pages.Push(Key(name), playAnimation, stack, onLoad: loaded => Record(loaded.page));

    protected Task PushModal(string name, bool playAnimation = true) =>
        Modals.Push(Key(name), playAnimation, onLoad: loaded => Record(loaded.modal));

    protected Task<string> RegisterSheet(string name) =>
        Sheets.Register(Key(name), loaded =>
        {
            Screens.Add($"{loaded.sheet.Identifier}.OnLoad");
            loaded.sheet.AddLifecycleEvent(new RecordingSheetListener(Screens, loaded.sheet));
            RecordDestruction(loaded.sheet);
        });

    /// <summary>Registers the sheets side by side and waits for all of them; returns their ids in order.</summary>
    protected string[] RegisterSheets(params string[] names)
    {
        var all = Task.WhenAll(names.Select(RegisterSheet));
        for (var i = 0; i < 10 && !all.IsCompleted; i++)
        {
            Host.Step();
        }
        return all.GetAwaiter().GetResult();
    }

    /// <summary>Runs frames until no container is in transition (at most 10 s of 60 fps), then one more for the destroys.</summary>
    protected void Settle()
    {
        for (var i = 0; i < 600 && ScreenNavigation.IsAnyInTransition; i++)
        {
            Host.Step();
        }
        Assert.False(ScreenNavigation.IsAnyInTransition, "a transition never ended");
        Host.Step();
    }

    protected static string[] Identifiers(IEnumerable<NavigationScreen> screens) => screens.Select(s => s.Identifier).ToArray();

    protected static TestTransitionTarget Target(NavigationScreen screen) => screen.GetComponent<TestTransitionTarget>()!;

    private void Record(StackScreen screen)
    {
        var listener = new RecordingListener(Screens, screen);
        switch (screen)
        {
            case Page page:
                page.AddLifecycleEvent(listener);
                break;
            case Modal modal:
                modal.AddLifecycleEvent(listener);
                break;
        }
        RecordDestruction(screen);
    }

    private void RecordDestruction(NavigationScreen screen) =>
        screen.SceneObject.Destroyed += destroyed => Screens.Add($"{destroyed.Name}.Destroyed");
}
