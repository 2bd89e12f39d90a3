/*
 * Runs ApplicationCompositionRoot on a scene object and checks its start-up work: it sets the
 * target frame rate, passes its own containers to the transition service and opens the loading
 * page. The test fills the root's properties by hand before Settle lets it run.
 */
using LastBasement.Engine;
using LastBasement.Engine.Services;
using LastBasement.Game.Shell.Navigation;

namespace LastBasement.Game.Tests.Shell.Navigation;

public sealed class CompositionRootTests : NavigationServiceTest
{
    public CompositionRootTests() => AppServices.Current = new AppServices();

    [Fact]
    public void The_root_aims_at_120_fps_hands_its_containers_to_the_service_and_opens_the_loading_page()
    {
        // The base constructor already registered Pages, so a different container is put in its
        // place first. Finding Pages in the service afterwards then proves that the root set it.
        var otherPages = new SceneObject("OtherPages").AddComponent<LastBasement.Engine.Navigation.PageContainer>();
        TransitionService.SetContainer(otherPages, Modals, StageSelectModals);
        var root = new SceneObject("UiRoot").AddComponent<ApplicationCompositionRoot>();
        root.MainPageContainer = Pages;
        root.MainModalContainer = Modals;
        root.StageSelectModalContainer = StageSelectModals;
        root.Factories = Factories.Registry();
        root.Services = Neighbours.Services;
        Factories.Service = null;

        Settle();

        Assert.Equal(120, AppServices.Current.TargetFrameRate);
        Assert.Same(Pages, TransitionService.MainPageContainer);
        Assert.Equal(new[] { "LoadingPage" }, Identifiers(Pages.Pages));
        Assert.Empty(otherPages.Pages);
        Assert.Equal(new[] { "LoadingPage presenter created", "CallGDPR" }, Journal.Where(line => !line.Contains('@')));
    }
}
