using LastBasement.Engine;
using LastBasement.Engine.Navigation;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Core.Services.Countdown;
using LastBasement.Game.Core.Services.Utility;
using LastBasement.Game.Shell.Navigation;

namespace LastBasement.Game.Shell.Startup;

/// <summary>
/// Scene 2: the data singletons first (they wake before anything starts), the audio, pool and countdown
/// managers, then the UI root whose composition root starts the navigation service on the three containers.
/// </summary>
public static class MainScene
{
    public const string MainPageContainer = "MainPageContainer";
    public const string MainModalContainer = "MainModalContainer";
    public const string StageSelectModalContainer = "StageSelectModalContainer";

    public static void Build(StartupServices services)
    {
        CoreScene.Build();
        new SceneObject(nameof(Systems)).AddComponent<Systems>();
        CoreScene.AddAudioManager();
        CoreScene.AddObjectPoolManager();
        new SceneObject(nameof(CountdownTimerManager)).AddComponent<CountdownTimerManager>();

        GameScreens.RegisterLayouts(services.DebugUi);
        var root = new SceneObject("UiRoot").AddComponent<ApplicationCompositionRoot>();
        root.MainPageContainer = OnCanvas<PageContainer>(MainPageContainer, CanvasOrder.Pages);
        root.MainModalContainer = OnCanvas<ModalContainer>(MainModalContainer, CanvasOrder.Modals);
        // Nothing opens a modal there; it sits above the pages, under the main modals.
        root.StageSelectModalContainer = OnCanvas<ModalContainer>(StageSelectModalContainer, CanvasOrder.Modals - 10);
        root.Factories = services.Factories();
        root.Services = services.Shell;
        root.StartAtTop = services.StartAtTop;
    }

    private static T OnCanvas<T>(string name, int sortOrder)
        where T : Behaviour, new() =>
        UiBuilder.Canvas(name, sortOrder).AddComponent<T>();
}
