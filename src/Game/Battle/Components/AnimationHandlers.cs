namespace LastBasement.Game.Battle.Components;

/// <summary>How the rig components run their actions: start and end actions once, named event actions every time.</summary>
public static class AnimationHandlers
{
    /// <summary>Clears the action before running it, so that it may register a new one.</summary>
    public static void RunOnce(ref Action? handle)
    {
        var run = handle;
        handle = null;
        run?.Invoke();
    }

    public static void RunEvent(Dictionary<string, Action?> handlers, string eventName)
    {
        if (handlers.TryGetValue(eventName, out var handle))
        {
            handle?.Invoke();
        }
    }
}
