namespace LastBasement.Engine.Platform;

public static class WallClock
{
    public static IWallClock Current { get; set; } = new SystemWallClock();

    public static DateTime Now => Current.Now;

    public static DateTime Today => Current.Now.Date;
}
