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


    /// <summary>True while at least one live container is in transition, its load time included.</summary>
    public static bool IsAnyInTransition => InTransition.Count > 0;

    /// <summary>Raised with true when the first container enters a transition and with false when the last one leaves.</summary>
    public static event Action<bool>? AnyTransitionChanged
    {
        add => State.Changed += value;
        remove => State.Changed -= value;
    }

    private static HashSet<ScreenContainer> InTransition => State.InTransition;

    private static Transitions State => EngineContext.Current.Subsystems.GetOrNew<Transitions>();

    internal static void Enter(ScreenContainer container)
    {
        if (InTransition.Add(container) && InTransition.Count == 1)
        {
            State.Changed?.Invoke(true);
        }
    }

    internal static void Leave(ScreenContainer container)
    {
        if (InTransition.Remove(container) && InTransition.Count == 0)
        {
            State.Changed?.Invoke(false);
        }
    }

    /// <summary>The containers in transition and who listens, kept in the engine's context.</summary>
    private sealed class Transitions
    {
        public readonly HashSet<ScreenContainer> InTransition = [];
        public Action<bool>? Changed;
    }
}
