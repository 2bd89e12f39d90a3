/*
 * Presses quit and restart in the in-battle settings and checks the clock, the page stack, the
 * open modals and the attribution events that follow. Open builds the pages a case asks for,
 * starts counting quit events and then raises the settings modal; each test clicks one button by
 * its widget name. Whether a GameplayManager is in the scene decides what restart does, so the
 * battle test adds one before it clicks.
 */
using System.Globalization;
using LastBasement.Engine;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Core;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Core.Services.Torva;
using LastBasement.Game.Tests.Screens.Shop;

namespace LastBasement.Game.Tests.Screens.Campaign;

/// <summary>The in-battle settings' quit and restart over the real layouts and navigation service.</summary>
public sealed class SettingIngameModalTests
{
    private static ShopScreens Open(string[] pagesUnder, List<string> quits)
    {
        var f = new ShopScreens();
        CoreScene.AddAudioManager();
        f.Game.Step();
        foreach (var page in pagesUnder)
        {
            if (page == "HomePage")
            {
                f.Service.HomeLoadingPageShown();
            }
            else
            {
                f.Service.OpenStageSelectPage(1, 1);
            }
            f.Settle();
        }
        // Registered after the pages have settled, so the list holds just the quits raised from
        // here on, by the modal and its buttons.
        Observer.Instance.AddObserver(ObserverKey.OnQuitLevel, _ => quits.Add(ObserverKey.OnQuitLevel));
        f.Service.SettingIngameButtonClicked();
        f.Settle();
        Assert.Equal(["SettingIngameModal"], f.ModalNames);
        return f;
    }

    /// <summary>
    /// The first case has no home page below, so the quit must open one; the last has one under the
    /// stage select and must end with that single entry, not a second.
    /// </summary>
    public static TheoryData<string[], string[]> Quits => new()
    {
        // pages under the modal, pages after the quit
        { ["StageSelectPage"], ["HomePage"] },
        { ["HomePage"], ["HomePage"] },
        { ["HomePage", "StageSelectPage"], ["HomePage"] },
    };

    [Theory]
    [MemberData(nameof(Quits))]
    public void Quit_ends_the_level_once_restarts_the_clock_and_lands_on_the_home_page(string[] under, string[] after)
    {
        var quits = new List<string>();
        using var f = Open(under, quits);

        f.Click("QuitButton");
        f.Settle();

        Assert.Single(quits);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(f.ModalNames);
        Assert.Equal(after, f.Pages.Pages.Select(p => p.Identifier));
        Assert.DoesNotContain(f.Sdk.Attribution.Events, e => e.Name == "retry_tap");
    }

    [Fact]
    public void Restart_without_a_running_battle_only_closes_the_settings()
    {
        var quits = new List<string>();
        using var f = Open(["HomePage"], quits);

        f.Click("RetryButton");

        // The quit event is raised even with no battle to leave, but with no GameplayManager there
        // is no chapter to load again.
        Assert.Single(quits);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(f.ModalNames);
        Assert.Equal(["HomePage"], f.Pages.Pages.Select(p => p.Identifier));
        Assert.DoesNotContain(f.Sdk.Attribution.Events, e => e.Name == "retry_tap");
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 3)]
    public void Restart_in_a_battle_reports_the_retry_and_loads_the_same_stage_and_difficulty_again(int stage, int difficulty)
    {
        var quits = new List<string>();
        using var f = Open(["HomePage"], quits);
        new SceneObject(nameof(GameplayManager)).AddComponent<GameplayManager>().currentChapterInfo = new ChapterInfo(stage, difficulty);

        f.Click("RetryButton");

        Assert.Single(quits);
        Assert.Empty(f.ModalNames);
        Assert.Equal("BattleLoadingPage", f.Pages.Pages[^1].Identifier);
        var retry = Assert.Single(f.Sdk.Attribution.Events, e => e.Name == "retry_tap");
        // Stages count from 0 and the reported level from 1, so stage 4 is reported as "5".
        Assert.Contains(new KeyValuePair<string, string>("level", (stage + 1).ToString(CultureInfo.InvariantCulture)), retry.Values);
    }
}
