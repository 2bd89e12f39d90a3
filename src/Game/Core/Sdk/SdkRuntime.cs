using LastBasement.Engine.Services.Sdk;

namespace LastBasement.Game.Core.Sdk;

/// <summary>
/// The outside SDKs the wrappers talk to: set once by the application (or a test) before any wrapper starts.
/// </summary>
public static class SdkRuntime
{
    public static SdkStandIns Current
    {
        get => GameContext.Current.Singletons.Get<SdkStandIns>()
            ?? throw new InvalidOperationException("No SDKs are installed: set SdkRuntime.Current at start-up.");
        set => GameContext.Current.Singletons.Set(value);
    }

    public static bool IsInstalled => GameContext.Current.Singletons.Get<SdkStandIns>() is not null;
}
