using LastBasement.Engine;
using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Startup;

namespace LastBasement.App.Tests.UiScript;

/// <summary>The real start-up chain driven by the app's UI script on the headless host.</summary>
public sealed class StartupFlowTests
{
    [Fact]
    public void A_wait_step_reaches_the_first_battle_once_the_start_up_scenes_have_handed_over()
    {
        // A first launch leaves the loading page for the first battle while the loading scene still covers it.
        using var flow = new AppFlow("wait BattlePage; quit");

        flow.Run();

        Assert.Null(flow.Runner.Failure);
        Assert.True(Time.TimeSinceStart > 5f, "the steps began before the chain ran");
        Assert.True(ScreenQueries.IsTop("BattlePage"));
        Assert.False(Scenes.IsLoaded(StartupScenes.Loading));
        Assert.True(flow.App.QuitRequested);
        Assert.Equal(0, flow.App.ExitCode);
        // A first launch finds no save files; nothing else of the start is an error.
        Assert.All(flow.Log.Errors, e => Assert.StartsWith("Failed to load JSON file: ", e, StringComparison.Ordinal));
    }

    [Fact]
    public void The_title_page_opens_as_the_start_up_uncovers_the_game_and_leads_on_by_itself_after_its_wait()
    {
        using var flow = new AppFlow("wait TopPage", "--start-at", "top");

        flow.Run();

        Assert.Null(flow.Runner.Failure);
        Assert.False(Scenes.IsLoaded(StartupScenes.Loading));
        flow.Game.RunFor(3.2f);
        Assert.True(ScreenQueries.IsTop("TopPage"));
        flow.Game.RunFor(0.5f);
        Assert.Contains(ScreenQueries.Tops(), s => s.Identifier == "LoadingPage");
    }

    [Fact]
    public void Wait_ad_sees_the_rewarded_ad_that_stops_the_start_up_under_it()
    {
        using var flow = new AppFlow("wait-ad rewarded; shot rewarded; quit", "--ads", "ready", "--show-rewarded");

        flow.Run();

        Assert.Null(flow.Runner.Failure);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Scenes.IsLoaded(StartupScenes.Loading));
        Assert.True(flow.App.TryTakeScreenshotRequest(out var shot));
        Assert.Equal("rewarded.png", Path.GetFileName(shot));
    }

    [Fact]
    public void Open_calls_the_navigation_service_by_name()
    {
        using var flow = new AppFlow("wait BattlePage; open TopPageClicked; wait-enter LoadingPage; wait LoadingPage");

        flow.Run();

        // The container names the pages it makes in order: the start-up's was the first, the first battle the second.
        Assert.Null(flow.Runner.Failure);
        Assert.Equal("LoadingPage#3", ScreenQueries.Tops().Single(s => s.Identifier == "LoadingPage").ScreenId);
    }
}
