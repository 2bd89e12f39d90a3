using LastBasement.Engine.Platform;

namespace LastBasement.Engine.Tests.Sdk;

/// <summary>A temporary data folder and a wall clock that moves only when told to, both restored after the test.</summary>
public abstract class SdkTestScope : IDisposable
{
    protected static readonly DateTime Start = new(2026, 12, 27, 10, 0, 0);

    private readonly IWallClock _previousClock = WallClock.Current;

    protected SdkTestScope()
    {
        DataDir = Directory.CreateTempSubdirectory("sdk").FullName;
        AppPaths.OverrideDataPath(DataDir);
        WallClock.Current = Clock;
    }

    protected string DataDir { get; }

    protected ManualWallClock Clock { get; } = new(Start);

    protected string DataFile(string name) => Path.Combine(DataDir, name);

    public void Dispose()
    {
        WallClock.Current = _previousClock;
        AppPaths.OverrideDataPath(null);
        Directory.Delete(DataDir, recursive: true);
        GC.SuppressFinalize(this);
    }
}
