/*
 * Forwards to the clock held by the current EngineContext, so setting Current changes what Now and
 * Today return.
 */
namespace LastBasement.Engine.Platform;

public static class WallClock
{
    public static IWallClock Current
    {
        get => EngineContext.Current.WallClock;
        set => EngineContext.Current.WallClock = value;
    }

    public static DateTime Now => Current.Now;

    public static DateTime Today => Current.Now.Date;
}
