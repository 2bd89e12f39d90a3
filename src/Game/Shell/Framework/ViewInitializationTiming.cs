namespace LastBasement.Game.Shell.Framework;

/// <summary>When a screen binds its root view to its view state.</summary>
public enum ViewInitializationTiming
{
    /// <summary>In the screen's load event.</summary>
    Initialize = 0,

    /// <summary>At the screen's first will-enter event (will-push-enter for pages and modals).</summary>
    BeforeFirstEnter = 1,
}
