using LastBasement.Engine;
using LastBasement.Engine.Async;
using LastBasement.Engine.Navigation;
using LastBasement.Engine.Services;
using LastBasement.Game.Shell.Services;
using LastBasement.Game.Shell.Startup;

namespace LastBasement.Game.Shell.Navigation;

/// <summary>
/// Builds the navigation service when the main scene starts (its data singletons have woken by then),
/// hands it the scene's three containers and opens the loading page. The scene sets the containers, the
/// factories of the screens that exist and the neighbouring services.
/// </summary>
public sealed class ApplicationCompositionRoot : Behaviour
{
    public const int TargetFrameRate = 120;

    public PageContainer MainPageContainer = null!;

    public ModalContainer MainModalContainer = null!;

    /// <summary>A second modal container; only the pops can address it.</summary>
    public ModalContainer StageSelectModalContainer = null!;

    public ScreenFactories Factories { get; set; } = new();

    public ShellServices Services { get; set; } = new();

    /// <summary>Starts on the title page instead of the loading page.</summary>
    public bool StartAtTop { get; set; }

    /// <summary>The navigation service, once the scene has started.</summary>
    public ITransitionService? Service { get; private set; }

    protected override void Start()
    {
        AppServices.Current.TargetFrameRate = TargetFrameRate;
        var service = new TransitionService(Factories, Services);
        TransitionService.SetContainer(MainPageContainer, MainModalContainer, StageSelectModalContainer);
        Service = service;
        if (StartAtTop)
        {
            OpenTopPageOnceUncovered(service).FireAndForget();
        }
        else
        {
            service.ApplicationStarted();
        }
    }

    // The title leads on by itself after a while, so it waits until the start-up scenes have handed over and a
    // player can see it.
    private static async Task OpenTopPageOnceUncovered(TransitionService service)
    {
        await Frames.WaitWhile(() => Scenes.IsLoaded(StartupScenes.Loading));
        service.OpenTopPage();
    }
}
