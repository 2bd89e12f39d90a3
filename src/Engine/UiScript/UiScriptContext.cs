using LastBasement.Engine.Services;
using LastBasement.Engine.Systems;

namespace LastBasement.Engine.UiScript;

/// <summary>What a running step works with: the engine, the scripted pointer, the object lookup and where shots go.</summary>
public sealed class UiScriptContext(EngineServices engine, UiScriptInputSource pointer, AppServices app, string shotsDirectory)
{
    public EngineServices Engine { get; } = engine;

    public UiScriptInputSource Pointer { get; } = pointer;

    public AppServices App { get; } = app;

    /// <summary>The folder <c>shot</c> saves into.</summary>
    public string ShotsDirectory { get; } = shotsDirectory;

    public UiPathLookup Paths { get; } = new(engine.Loop, engine.Camera);

    public GameClock Clock => Engine.Loop.Clock;

    /// <summary>
    /// True while something the navigation containers do not know of covers the screens (a scene hand-over under
    /// a mask): <c>wait</c> does not count a covered screen as shown. Never, by default.
    /// </summary>
    public Func<bool> ScreensCovered { get; init; } = static () => false;

    /// <summary>What a step waiting for <paramref name="path"/> reports while nothing usable matches it.</summary>
    public static string Missing(UiPath path) => $"no active, visible, interactable object matches {path}";
}
