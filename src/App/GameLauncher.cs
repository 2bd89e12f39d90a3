/*
 * Chooses between two ways of opening a run and ends each by loading one scene. The gallery path
 * registers and loads its own scene and returns, so none of the SDK, ad or start-up objects exist
 * in that run. The other path builds the SDK objects first, because the ad service made there is
 * handed to the start-up services, then registers the game scenes and loads the idle one.
 */
using LastBasement.App.Battle;
using LastBasement.App.Gallery;
using LastBasement.App.Wiring;
using LastBasement.Engine;
using LastBasement.Engine.Services.Sdk;
using LastBasement.Engine.Systems;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Sdk;
using LastBasement.Game.Core.Sdk.Ads;
using LastBasement.Game.Core.Sdk.Notifications;
using LastBasement.Game.Core.Sdk.Presentation;
using LastBasement.Game.Shell.Services;
using LastBasement.Game.Shell.Startup;

namespace LastBasement.App;

/// <summary>What a run opens: the widget gallery, or the start-up chain, which may lead straight to a battle.</summary>
internal static class GameLauncher
{
    /// <summary>Registers the scenes and loads the first, which is built and drawn in the first frame.</summary>
    public static void Start(AppOptions options, SdkStandIns sdk, EngineServices engine)
    {
        if (options.Gallery)
        {
            GalleryScene.Register(options.GalleryShared);
            Scenes.LoadAsync(GalleryScene.BuildIndex);
            return;
        }
        SdkTickSystem.Install(engine.Loop, sdk);
        var ads = SdkScene.Build(sdk, NotificationConfigSO.Load());
        SdkPresentation.Build(sdk);
        SaveFailureNotice.Build();
        if (options.ShowRewarded)
        {
            // The component sits on an object kept across loads, so it outlasts the scene changes
            // that start with the load below.
            var home = new SceneObject(nameof(Home));
            Scenes.KeepAcrossLoads(home);
            home.AddComponent<Home>().showRewardWhenReady = true;
        }
        if (options.Autoplay)
        {
            BattleCardAutoplayer.Install();
        }
        var wiring = new ShellWiring();
        // Without a battle option this stays null, and the difficulty, formation and loadouts go
        // unused; with one, a missing difficulty becomes 1.
        var battle = options.Battle is { } shortcutStage ? new BattleShortcut(shortcutStage, options.Difficulty ?? 1, options.Formation, options.Loadouts) : null;
        GameScenes.Register(new StartupServices
        {
            Factories = () => GameScreens.Factories(battle),
            DebugUi = options.DebugUi,
            StartAtTop = options.StartAtTop,
            Ads = new AdsStartup(ads),
            Shell = new ShellServices { Consent = wiring, Analytics = wiring, ChapterInfos = wiring, LobbyMusic = new AudioManagerLobbyMusic() },
        });
        Scenes.LoadAsync(StartupScenes.Idle);
    }
}
