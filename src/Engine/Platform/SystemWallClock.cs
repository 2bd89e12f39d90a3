/*
 * Reads the machine's local time afresh on each call to Now.
 */
namespace LastBasement.Engine.Platform;

public sealed class SystemWallClock : IWallClock
{
    public DateTime Now => DateTime.Now;
}
