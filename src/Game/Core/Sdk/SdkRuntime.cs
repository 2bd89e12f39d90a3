using LastBasement.Engine.Services.Sdk;

namespace LastBasement.Game.Core.Sdk;

/// <summary>
/// The outside SDKs the wrappers talk to: set once by the application (or a test) before any wrapper starts.
/// </summary>
public static class SdkRuntime
{
    private static SdkStandIns? _current;

    public static SdkStandIns Current
    {
        get => _current ?? throw new InvalidOperationException("No SDKs are installed: set SdkRuntime.Current at start-up.");
        set => _current = value;
    }

    public static bool IsInstalled => _current is not null;
}
