using LastBasement.Engine;
using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Startup;

namespace LastBasement.App.Tests.UiScript;

/// <summary>The real start-up chain driven by the app's UI script on the headless host.</summary>
public sealed class StartupFlowTests
{
    [Fact]
    public void The_script_starts_after_the_chain_shows_the_loading_page_and_a_wait_step_sees_it()
    {
        using var flow = new AppFlow("wait LoadingPage; quit");

        flow.Run();

        Assert.Null(flow.Runner.Failure);
        Assert.True(ScreenQueries.IsTop("LoadingPage"));
        Assert.False(Scenes.IsLoaded(StartupScenes.Loading));
        Assert.True(flow.App.QuitRequested);
        Assert.Equal(0, flow.App.ExitCode);
    }

    [Fact]
    public void Open_calls_the_navigation_service_by_name()
    {
        using var flow = new AppFlow("wait LoadingPage; open TopPageClicked; wait-enter LoadingPage; wait LoadingPage");

        flow.Run();

        // The container names the pages it makes in order: the start-up's was the first.
        Assert.Null(flow.Runner.Failure);
        Assert.Equal("LoadingPage#2", ScreenQueries.Tops().Single(s => s.Identifier == "LoadingPage").ScreenId);
    }
}
