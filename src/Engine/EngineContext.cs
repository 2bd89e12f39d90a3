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
/// current; a fresh context is a fresh process as far as the engine can tell.
/// </summary>
public sealed class EngineContext
{
    private static EngineContext s_current = new();

    public static EngineContext Current
    {
        get => s_current;
        set => s_current = value ?? throw new ArgumentNullException(nameof(value));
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
