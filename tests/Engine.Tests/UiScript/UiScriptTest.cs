/*
 * Drives a whole headless game for tests of the UI script system, from the parsed script lines
 * down to the events that the widgets raise. The constructor wires the scripted pointer into the
 * game and registers both page prefabs. A test then usually calls OpenHome, Start and RunScript in
 * that order, and reads Events, Log or the pages afterwards. Time moves on only through Game.Step,
 * so transitions and script waits progress while Settle or RunScript is looping. Events is the one
 * list shared by the button listeners and the drag and drop probes, so its order is the order in
 * which things happened.
 */
using System.Numerics;
using R3;
using LastBasement.Engine.Input;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Navigation;
using LastBasement.Engine.Services;
using LastBasement.Engine.Tests.Navigation;
using LastBasement.Engine.Systems;
using LastBasement.Engine.UI;
using LastBasement.Engine.UiScript;

namespace LastBasement.Engine.Tests.UiScript;

/// <summary>
/// A headless game whose pointer goes through the script's input source, with a page container and two pages:
/// Home (PlayButton pushes Shop, HoldButton, LockedButton) and Shop (cards in a list, a hidden, a faded and an
/// off-screen card, Card1 draggable onto Bin). Widgets record what reaches them in <see cref="Events"/>.
/// </summary>
public abstract class UiScriptTest : IDisposable
{
    public const string HomeKey = "Prefabs/Home.prefab";
    public const string ShopKey = "Prefabs/Shop.prefab";

    /// <summary>
    /// Property initialisers run before this body, so Host exists when Pointer wraps it and Log is
    /// already capturing while the game starts. Pointer must come before Game, which takes it as
    /// its input source. The builders are handed over as delegates, so their listeners can use
    /// Pages although it is assigned later.
    /// </summary>
    protected UiScriptTest()
    {
        Pointer = new UiScriptInputSource(Host);
        Game = new HeadlessGame(seed: 1, options: new EngineServicesOptions { InputSource = Pointer });
        Engine.Assets.Register(new Prefab(HomeKey, BuildHome));
        Engine.Assets.Register(new Prefab(ShopKey, BuildShop));
        Pages = UiScreens.PageContainer("Pages");
        Shots = Path.Combine(Path.GetTempPath(), "lb-shots");
    }

    protected ScriptedInputSource Host { get; } = new();

    protected UiScriptInputSource Pointer { get; }

    protected HeadlessGame Game { get; }

    protected PageContainer Pages { get; }

    protected AppServices App { get; } = new();

    protected LogCapture Log { get; } = Logging.Log.Capture();

    protected List<string> Events { get; } = new();

    protected string Shots { get; }

    protected UiScriptRunner? Runner { get; private set; }

    /// <summary>
    /// The game goes first, so that anything it logs while shutting down still reaches the open
    /// capture.
    /// </summary>
    public void Dispose()
    {
        Game.Dispose();
        Log.Dispose();
    }

    /// <summary>
    /// Each call makes a new vocabulary; a test with commands of its own passes one to the other
    /// overload.
    /// </summary>
    protected static IReadOnlyList<UiScriptLine> Parse(params string[] lines) => Parse(UiScriptVocabulary.WithBuiltIns(), lines);

    protected static IReadOnlyList<UiScriptLine> Parse(UiScriptVocabulary vocabulary, params string[] lines) =>
        UiScriptSource.Parse(lines, vocabulary);

    protected UiScriptRunner Start(params string[] lines) => Start(Parse(lines));

    /// <summary>
    /// The runner is stored as well as returned, because RunScript watches the stored one. Without
    /// a callback, the script is told that nothing covers the screens.
    /// </summary>
    protected UiScriptRunner Start(IReadOnlyList<UiScriptLine> lines, Func<bool>? screensCovered = null) =>
        Runner = UiScriptRunner.Install(lines, new UiScriptContext(Game.Services, Pointer, App, Shots)
        {
            ScreensCovered = screensCovered ?? (static () => false),
        });

    /// <summary>Pushes Home and runs frames until it is settled on top.</summary>
    protected void OpenHome()
    {
        // The push result is dropped on purpose: the frames stepped in Settle carry the animation
        // forward.
        _ = Pages.Push(HomeKey, playAnimation: true);
        Settle();
    }

    protected void Settle()
    {
        // The cap of 300 frames, five seconds at 60 fps, keeps a stuck transition from hanging the
        // test run. Reaching it raises no failure here.
        for (var i = 0; i < 300 && ScreenNavigation.IsAnyInTransition; i++)
        {
            Game.Step();
        }
        // One frame more after the transition, also when none was running, so a call to Settle
        // steps the game at least once.
        Game.Step();
    }

    /// <summary>Runs frames until the script is finished (at most <paramref name="seconds"/> of 60 fps frames).</summary>
    protected void RunScript(float seconds = 130f)
    {
        // The default of 130 seconds allows 7800 frames. Start must have run before: with no
        // Runner the loop is skipped and the assertion below throws on null.
        for (var i = 0; i < seconds * 60f && Runner is { IsFinished: false }; i++)
        {
            Game.Step();
        }
        Assert.True(Runner!.IsFinished, "the script never finished");
    }

    private SceneObject BuildHome()
    {
        var root = new SceneObject("Home");
        root.AddComponent<TestPage>();
        UiScreens.Root(root);
        Button(root.Transform, "PlayButton", new Vector2(0f, 200f)).AddListener(() =>
        {
            Events.Add("Play");
            _ = Pages.Push(ShopKey, playAnimation: true);
        });
        var hold = Button(root.Transform, "HoldButton", Vector2.Zero);
        // The frame number is part of the event, so a test can work out how many frames a hold
        // lasted.
        hold.PointerDowns.Subscribe(_ => Events.Add($"HoldDown@{Time.FrameCount}"));
        hold.PointerUps.Subscribe(_ => Events.Add($"HoldUp@{Time.FrameCount}"));
        Button(root.Transform, "LockedButton", new Vector2(0f, -200f)).Interactable = false;
        return root;
    }

    private SceneObject BuildShop()
    {
        var root = new SceneObject("Shop");
        root.AddComponent<TestPage>();
        UiScreens.Root(root);
        var list = UiBuilder.Node(root.Transform, "List");
        list.Place(Alignment.UpperLeft, new Vector2(100f, -100f), new Vector2(1200f, 300f));
        // The offsets come out as -100, 200 and 500. The name is a local of the loop body, so each
        // listener keeps its own card name; capturing i would give all of them its final value.
        for (var i = 1; i <= 3; i++)
        {
            var name = "Card" + i;
            Button(list.Transform, name, new Vector2(-400f + 300f * i, 0f)).AddListener(() => Events.Add(name));
        }
        // Two buttons share the name Tab on purpose; just the recorded Tab1 or Tab2 tells which
        // one was clicked.
        var tab = Button(root.Transform, "Tab", new Vector2(-600f, -300f));
        tab.AddListener(() => Events.Add("Tab1"));
        Button(root.Transform, "Tab", new Vector2(-300f, -300f)).AddListener(() => Events.Add("Tab2"));
        Button(root.Transform, "HiddenCard", new Vector2(0f, -300f)).SceneObject.SetActive(false);
        // The zero alpha sits on the parent, so the card itself is active and looks normal when
        // examined without its ancestors.
        var faded = UiBuilder.Node(root.Transform, "Faded");
        faded.AddComponent<CanvasGroup>().Alpha = 0f;
        Button(faded.Transform, "FadedCard", new Vector2(300f, -300f));
        Button(root.Transform, "OffscreenCard", new Vector2(3000f, 0f));
        // Child 0 is Card1, since the loop above added the cards in order. The probes write to the
        // same Events list as the clicks.
        list.Transform.GetChild(0).SceneObject.AddComponent<DragProbe>().Events = Events;
        Button(root.Transform, "Bin", new Vector2(600f, -300f)).AddComponent<DropProbe>().Events = Events;
        return root;
    }

    private static Button Button(Transform parent, string name, Vector2 at)
    {
        var button = UiBuilder.Button(parent, name, name);
        button.Rect.Place(Alignment.MiddleCenter, at, new Vector2(200f, 100f));
        return button;
    }
}
