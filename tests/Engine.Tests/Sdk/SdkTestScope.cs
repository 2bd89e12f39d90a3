using LastBasement.Engine.Platform;

namespace LastBasement.Engine.Tests.Sdk;

/// <summary>A temporary data folder, deleted after the test, and a wall clock that moves only when told to.</summary>
public abstract class SdkTestScope : IDisposable
{
    protected static readonly DateTime Start = new(2026, 12, 27, 10, 0, 0);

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
        Directory.Delete(DataDir, recursive: true);
        GC.SuppressFinalize(this);
    }
}
