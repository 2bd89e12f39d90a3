using System.Diagnostics;
using LastBasement.Engine.Navigation;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Core.Services.Torva;
using LastBasement.Game.Screens.Campaign.Battle;
using LastBasement.Game.Screens.Campaign.BattleLoading;
using LastBasement.Game.Screens.Campaign.BattleResult;
using LastBasement.Game.Screens.Campaign.Home;
using LastBasement.Game.Screens.Campaign.Setting;
using LastBasement.Game.Screens.Campaign.Stage;
using LastBasement.Game.Screens.Campaign.StageDetail;
using LastBasement.Game.Screens.Campaign.StageSelect;
using LastBasement.Game.Screens.Campaign.Top;
using LastBasement.Game.Screens.Campaign.Transparent;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Startup;

namespace LastBasement.Bench;

/// <summary>
/// The campaign's screens on the screen host with the collection save (no reward waiting at home): the median of warm
/// opens of each page and modal until it is in place, each closed again after (a battle is quit back to the home
/// page; its open lasts until the level has started), and the home page and the stage select (its panel shown, the
/// chosen node's pin bobbing) at rest.
/// </summary>
public static class CampaignBench
{
    private const int WarmOpens = 3;
    private const int BattleStage = 0;
    private const int MeasuredOpens = 20;
    private const int WarmupFrames = 300;
    private const int MeasuredFrames = 3_000;

    public static void Run()
    {
        // The main scene's audio and pool managers: the battle plays on both, its pooled templates load from the pools.
        using var host = new ScreenBenchHost("campaign", save: "Collection", services: AddBattleManagers);
        var service = host.Service;
        var stageSelect = ModalContainer.Find(MainScene.StageSelectModalContainer)!;
        var main = ModalContainer.Find(MainScene.MainModalContainer)!;
        // The home page's entry waits a second of game time once its view is bound: that wait is not work.
        Measure(host, "open_home_ms", service.HomeLoadingPageShown, () => HomeBound(host), host.PopAll, settle: false);
        Measure(host, "open_stage_select_ms", () => service.OpenStageSelectPage(1, 1), () => Top<StageSelectView>(host), host.PopAll);
        Measure(host, "open_top_ms", service.OpenTopPage, () => Top<TopView>(host), host.PopAll);

        service.HomeLoadingPageShown();
        host.Settle(() => Top<HomeView>(host));
        Steady(host, "home");
        Measure(host, "open_setting_modal_ms", service.OpenSettingModal, () => Top<SettingModalView>(main), () => Pop(host, main, Enums.ModalContainer.Main));
        Measure(host, "open_transparent_modal_ms", service.OnPushTransparentModal, () => Top<TransparentModalView>(main), () => Pop(host, main, Enums.ModalContainer.Main));
        Measure(host, "open_stage_modal_ms", service.OpenStageModal, () => Top<StageModalView>(main), () => Pop(host, main, Enums.ModalContainer.Main));
        // The in-battle settings and a result need no running battle to open; a won stage 0 shows its rewards and rig.
        Measure(host, "open_setting_ingame_modal_ms", service.SettingIngameButtonClicked, () => Top<SettingModalView>(main),
            () => Pop(host, main, Enums.ModalContainer.Main));
        Measure(host, "open_battle_result_modal_ms", () => service.BattleFinishTriggered(true, 0, 1, firstClear: false),
            () => Top<BattleResultModalView>(main), () => Pop(host, main, Enums.ModalContainer.Main));
        MeasureBattle(host);
        Measure(host, "open_stage_detail_modal_ms", () => service.OpenStageDetailModal(1, 1), () => Top<StageDetailModalView>(stageSelect),
            () => Pop(host, stageSelect, Enums.ModalContainer.StageSelect));

        host.PopAll();
        service.OpenStageSelectPage(1, 1);
        host.Settle(() => Top<StageSelectView>(host));
        Steady(host, "stage_select");
        host.PopAll();
    }

    private static void AddBattleManagers()
    {
        CoreScene.AddAudioManager();
        CoreScene.AddObjectPoolManager();
    }

    // The loading page goes on to the battle page by itself; each open ends with the battle quit back to the home page.
    private static void MeasureBattle(ScreenBenchHost host)
    {
        var service = host.Service;
        FillFormation();
        Measure(host, "open_battle_loading_ms", () => service.OpenBattleLoadingPage(BattleStage, 1), () => Top<BattleLoadingView>(host),
            () => QuitBattle(host, waitForBattle: true), settle: false);
        Measure(host, "open_battle_ms", () => service.OpenBattlePage(BattleStage, 1), () => LevelSetUp(host), () => QuitBattle(host, waitForBattle: false),
            settle: false);
    }

    // The heaviest battle page: five survivor cards and three loadout cards, on the bench's throw-away save.
    private static void FillFormation()
    {
        var formation = UserFormation.Instance.formationData;
        (formation.position4, formation.position5) = (2, 4);
        (formation.loadoutMain2, formation.loadoutSub2) = (1, 3);
        (formation.loadoutMain3, formation.loadoutSub3) = (4, 5);
    }

    private static bool LevelSetUp(ScreenBenchHost host) =>
        host.Pages.Pages.Count > 0 && host.Pages.Pages[^1].SceneObject.GetComponentInChildren<BattleView>() is { IsLevelSetUp: true };

    private static void QuitBattle(ScreenBenchHost host, bool waitForBattle)
    {
        if (waitForBattle)
        {
            host.Settle(() => LevelSetUp(host));
        }
        Observer.Instance.Notify(ObserverKey.OnQuitLevel);
        host.Service.PopToHomePage(Enums.PageContainer.Main, Enums.ModalContainer.Main);
        host.Settle(() => Top<HomeView>(host));
    }

    private static void Measure(ScreenBenchHost host, string name, Action open, Func<bool> built, Action close, bool settle = true)
    {
        var opens = new List<double>();
        for (var round = 0; round < WarmOpens + MeasuredOpens; round++)
        {
            var elapsed = settle ? host.TimeOpen(open, built) : TimeBound(host, open, built);
            if (round >= WarmOpens && elapsed is { } ms)
            {
                opens.Add(ms);
            }
            close();
        }
        opens.Sort();
        Figure.Print(name, opens.Count == 0 ? double.NaN : opens[opens.Count / 2], "ms");
    }

    // Until the view is bound, without the entry's own waits; the screen then settles untimed.
    private static double? TimeBound(ScreenBenchHost host, Action open, Func<bool> bound)
    {
        var start = Stopwatch.GetTimestamp();
        open();
        var done = host.StepUntil(bound);
        var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        host.Settle(() => true);
        return done ? elapsed : null;
    }

    private static bool HomeBound(ScreenBenchHost host) =>
        host.Pages.Pages.Count > 0 && host.Pages.Pages[^1].SceneObject.GetComponentInChildren<HomeView>() is { } view
        && ScreenBenchHost.Live(view.formationPreviewContainer) == 5 && view.stageProgress.Value.Length > 0;

    private static void Steady(ScreenBenchHost host, string name)
    {
        host.Game.Step(WarmupFrames, ScreenBenchHost.FrameTime);
        var (mean, alloc) = host.Frames(MeasuredFrames);
        Figure.Print(name + "_frame_mean_ms", mean, "ms");
        Figure.Print(name + "_alloc_bytes_per_frame", alloc, "bytes");
    }

    private static void Pop(ScreenBenchHost host, ModalContainer container, Enums.ModalContainer key)
    {
        host.Service.PopCommandExecuted(null, Enums.PageContainer.Main, key);
        host.Settle(() => container.Modals.Count == 0);
    }

    private static bool Top<TView>(ScreenBenchHost host) where TView : LastBasement.Engine.Behaviour =>
        host.Pages.Pages.Count > 0 && host.Pages.Pages[^1].SceneObject.GetComponentInChildren<TView>() is not null;

    private static bool Top<TView>(ModalContainer container) where TView : LastBasement.Engine.Behaviour =>
        container.Modals.Count > 0 && container.Modals[^1].SceneObject.GetComponentInChildren<TView>() is not null;
}
