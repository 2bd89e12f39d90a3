namespace LastBasement.Game.Shell.Services;

/// <summary>The neighbouring services the navigation service calls, registered by their owners at start-up.</summary>
public sealed class ShellServices
{
    public IConsentFlow Consent { get; init; } = UnwiredShellServices.Instance;

    public ILevelStartAnalytics Analytics { get; init; } = UnwiredShellServices.Instance;

    public ILobbyMusic LobbyMusic { get; init; } = UnwiredShellServices.Instance;

    public IChapterInfoFactory ChapterInfos { get; init; } = UnwiredShellServices.Instance;
}
