using LastBasement.Engine;

namespace LastBasement.Game.Shell.Startup;

/// <summary>Registers the three start-up scenes by build index; the application then loads scene 0.</summary>
public static class GameScenes
{
    public static void Register(StartupServices services)
    {
        Scenes.Register(StartupScenes.Idle, nameof(Idle), _ => SplashScene.Build());
        Scenes.Register(StartupScenes.Loading, nameof(Loading), _ => LoadingScene.Build(services));
        Scenes.Register(StartupScenes.Main, "Main", _ => MainScene.Build(services));
    }
}
