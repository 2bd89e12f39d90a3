namespace LastBasement.Engine.Navigation;

/// <summary>
/// What every screen container shares: the refusal message and the "any container in transition" switch.
/// The UI event system reads <see cref="IsAnyInTransition"/> (or listens to <see cref="AnyTransitionChanged"/>)
/// and delivers no pointer input to screens while it is true, so a second tap cannot start a second
/// transition or act on a screen that is leaving.
/// </summary>
public static class ScreenNavigation
{
    /// <summary>The message of the InvalidOperationException of a push, pop or show refused during a transition.</summary>
    public const string TransitionRefusedMessage = "Cannot start a transition while the container is in transition.";

    private static readonly HashSet<ScreenContainer> InTransition = new();

    /// <summary>True while at least one live container is in transition, its load time included.</summary>
    public static bool IsAnyInTransition => InTransition.Count > 0;

    /// <summary>Raised with true when the first container enters a transition and with false when the last one leaves.</summary>
    public static event Action<bool>? AnyTransitionChanged;

    internal static void Enter(ScreenContainer container)
    {
        if (InTransition.Add(container) && InTransition.Count == 1)
        {
            AnyTransitionChanged?.Invoke(true);
        }
    }

    internal static void Leave(ScreenContainer container)
    {
        if (InTransition.Remove(container) && InTransition.Count == 0)
        {
            AnyTransitionChanged?.Invoke(false);
        }
    }
}
