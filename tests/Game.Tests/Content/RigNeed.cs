namespace LastBasement.Game.Tests.Content;

/// <summary>How the game plays an animation, which decides what it must carry.</summary>
internal enum RigPlay
{
    /// <summary>Looped as a status or rest: no events at all.</summary>
    Loop,

    /// <summary>Played once and waited on: "done" at its end, plus the listed events.</summary>
    Waited,

    /// <summary>Played once, nothing waits on it.</summary>
    Once,

    /// <summary>Looped while a handler listens to the listed events each loop.</summary>
    EventLoop,
}

/// <summary>An animation a unit kind's code plays, the events it waits on, and events that must not be there.</summary>
internal sealed record RigNeed(string Animation, RigPlay Play, params string[] Events)
{
    public string[] Without { get; init; } = [];
}
