using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Services;

namespace LastBasement.Game.Shell.Startup;

/// <summary>
/// What the start-up scenes are given by the application: the ad service, the services the navigation service
/// calls and the presenter factories of the screens. Each defaults to what the game itself has.
/// </summary>
public sealed class StartupServices
{
    public IStartupAds Ads { get; init; } = UnwiredStartupAds.Instance;

    public ShellServices Shell { get; init; } = new() { LobbyMusic = new AudioManagerLobbyMusic() };

    public Func<ScreenFactories> Factories { get; init; } = () => GameScreens.Factories();

    /// <summary>Builds the screens' debug controls into their layouts, shown.</summary>
    public bool DebugUi { get; init; }

    /// <summary>Starts the main scene on the title page instead of the loading page.</summary>
    public bool StartAtTop { get; init; }
}
