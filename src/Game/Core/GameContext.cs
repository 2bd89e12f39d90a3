using LastBasement.Engine;
using LastBasement.Engine.Framework;

namespace LastBasement.Game.Core;

/// <summary>
/// The game's one home for shared state: every singleton, table, save record and hook of the game lives in
/// the current context. The host creates one and makes it current; a fresh context is a fresh game. It is kept
/// in the engine's current context, so a fresh engine context (a test's, say) starts a fresh game too.
/// </summary>
public sealed class GameContext
{
    /// <summary>The context the game's static names (<c>X.Instance</c>, the hooks) reach.</summary>
    public static GameContext Current
    {
        get => EngineContext.Current.Subsystems.GetOrNew<GameContext>();
        set => EngineContext.Current.Subsystems.Set(value ?? throw new ArgumentNullException(nameof(value)));
    }

    /// <summary>The singletons, one per type.</summary>
    public TypedStore Singletons { get; } = new();
}
