namespace LastBasement.Engine.Platform;

/// <summary>Local wall-clock time; injectable so daily resets, save dates and ad capping can be tested.</summary>
public interface IWallClock
{
    DateTime Now { get; }
}
