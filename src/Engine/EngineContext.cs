using LastBasement.Engine.Framework;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Platform;
using LastBasement.Engine.Preferences;
using LastBasement.Engine.Services;
using LastBasement.Engine.Tweening;
using LastBasement.Engine.UI;

namespace LastBasement.Engine;

/// <summary>
/// The engine's one home for shared state: the running loop and what the static API (Time, Prefs, Rng,
/// WallClock, Tweens, Localization, AppPaths...) reads outside of it. A host may make a fresh context
/// current; a fresh context is a fresh process as far as the engine can tell. A flow of work (a test, say)
/// may hold a context of its own, so that games side by side in one process never meet.
/// </summary>
public sealed class EngineContext
{
    private static readonly AsyncLocal<EngineContext?> s_flow = new();
    private static EngineContext s_current = new();

    // Reading the flow's value costs on every access; a process that never gives a flow its own skips it.
    private static bool s_anyFlow;

    /// <summary>The calling flow's own context if it holds one, else the process's; setting replaces that same one.</summary>
    public static EngineContext Current
    {
        get => s_anyFlow ? s_flow.Value ?? s_current : s_current;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (!s_anyFlow || s_flow.Value is null)
            {
                s_current = value;
            }
            else
            {
                s_flow.Value = value;
            }
        }
    }

    /// <summary>
    /// Gives the calling flow, and the work it starts from now on, a context of its own (nothing: the process's
    /// again). A flow's value does not leak back out of the async method that sets it.
    /// </summary>
    public static void UseInThisFlow(EngineContext? context)
    {
        s_anyFlow |= context is not null;
        s_flow.Value = context;
    }

    /// <summary>The engine the static API talks to.</summary>
    public EngineLoop? Loop { get; set; }

    public IWallClock WallClock { get; set; } = new SystemWallClock();

    public AppServices AppServices { get; set; } = new();

    public TweenRunner Tweens { get; set; } = new();

    public PreferencesStore Prefs { get; set; } = PreferencesStore.InMemory();

    public Random Random { get; set; } = new();

    public UiSpriteSheet? DefaultSpriteSheet { get; set; }

    internal string? DataPathOverride { get; set; }

    internal string? ContentRootOverride { get; set; }

    internal Dictionary<string, string>? Texts { get; set; }

    internal string Language { get; set; } = Localization.DefaultLanguage;

    /// <summary>Each subsystem's own state, one object per type.</summary>
    public TypedStore Subsystems { get; } = new();

    internal ILogSink[] LogSinks { get; set; } = [];

    /// <summary>Creation order of canvases, for ties in their sort.</summary>
    internal long CanvasSequence;

    /// <summary>Bumped by any layout change a cached pass must notice.</summary>
    internal int UiChangeStamp;
}
