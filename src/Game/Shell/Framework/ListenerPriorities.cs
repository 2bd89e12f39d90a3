namespace LastBasement.Game.Shell.Framework;

/// <summary>The lifecycle-listener priorities of the shell; lower ones hear each event first.</summary>
internal static class ListenerPriorities
{
    /// <summary>The navigation service's own hooks on the home, battle-loading and battle pages.</summary>
    public const int NavigationHooks = 0;

    public const int Presenter = 1;
}
