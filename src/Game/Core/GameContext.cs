using LastBasement.Engine.Framework;

namespace LastBasement.Game.Core;

/// <summary>
/// The game's one home for shared state: every singleton, table, save record and hook of the game lives in
/// the current context. The host creates one and makes it current; a fresh context is a fresh game.
/// </summary>
public sealed class GameContext
{
    private static GameContext s_current = new();

    /// <summary>The context the game's static names (<c>X.Instance</c>, the hooks) reach.</summary>
    public static GameContext Current
    {
        get => s_current;
        set => s_current = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The singletons, one per type.</summary>
    public TypedStore Singletons { get; } = new();
}
