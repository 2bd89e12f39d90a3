namespace LastBasement.Game.Shell.Startup;

/// <summary>The build indices of the start-up chain: the first scene, the loading scene and the main scene.</summary>
public static class StartupScenes
{
    public const int Idle = 0;
    public const int Loading = 1;
    public const int Main = 2;
}
