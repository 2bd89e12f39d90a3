using LastBasement.Engine;
using LastBasement.Game.Core.Art;
using LastBasement.Engine.Async;
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Purchases;
using LastBasement.Game.Core.Sdk;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Startup;

namespace LastBasement.Game.Screens.Campaign.Loading;

/// <summary>
/// Loads the tables, the save data and the local settings, waits, applies the saved volumes and language, then
/// opens the first battle straight away for a player who has not won it yet, or else the home page.
/// </summary>
public sealed class LoadingPagePresenter : PagePresenterBase<LoadingPage, LoadingView, LoadingViewState>
{
    public const int LoadingDelayMilliseconds = 1500;
    public const int FirstBattleStageId = 0;
    public const int FirstBattleDifficulty = 1;

    private readonly BattleShortcut? _battle;

    public LoadingPagePresenter(LoadingPage view, ITransitionService transitionService, BattleShortcut? battle = null)
        : base(view, transitionService) => _battle = battle;

    /// <summary>The whole sequence; each load reports its own failure and the next one still runs.</summary>
    public async Task LoadingTask()
    {
        var data = DataManager.Instance ?? throw new InvalidOperationException("The loading page needs the main scene's DataManager.");
        RunLoad(nameof(DataManager.LoadAllMasterData), () => data.LoadAllMasterData());
        // The icons name table ids, so they are registered once the tables are in; each bakes on first use.
        IconFactory.RegisterAll(EngineLoop.Require().Assets);
        RunLoad(nameof(DataManager.LoadAllUserData), () => data.LoadAllUserData());
        if (SdkRuntime.IsInstalled)
        {
            // Store purchases a kill interrupted are completed before anything shows them.
            RunLoad(nameof(StorePurchases.ReconcileAtStart), () => StorePurchases.Current.ReconcileAtStart());
        }
        RunLoad(nameof(DataManager.LoadAllLocalData), data.LoadAllLocalData);

        await Frames.Delay(LoadingDelayMilliseconds);

        var status = UserStatus.Instance.statusData;
        if (status.isNew)
        {
            status.isNew = false;
            data.SaveAllUserData();
            data.SaveAllLocalData();
        }

        if (LocalSetting.Instance.setting is { } setting)
        {
            var runtime = RuntimeData.Instance ?? throw new InvalidOperationException("The loading page needs the main scene's RuntimeData.");
            runtime.SettingConfig.music = setting.musicVolumn;
            runtime.SettingConfig.volume = setting.soundVolumn;
            SystemUtility.ApplyLocalSettingConfig();
            if (setting.language is { } language)
            {
                CoreHooks.Localization.CurrentLanguage = language;
            }
        }

        if (_battle is { } battle)
        {
            // The command line's battle, opened the way the stage select opens one; its overrides are never saved.
            UserFormation.Instance.OverrideForRun(battle.Survivors, battle.Loadouts);
            TransitionService.OpenBattleLoadingPage(battle.StageId, battle.Difficulty);
        }
        else if (UserTutorial.Instance.GetByTutorialId((int)Enums.Tutorial.FirstVictory) is { isNew: true })
        {
            TransitionService.OpenBattlePage(FirstBattleStageId, FirstBattleDifficulty);
        }
        else
        {
            TransitionService.HomeLoadingPageShown();
        }
    }

    protected override Task ViewDidLoad(LoadingPage view, LoadingViewState viewState)
    {
        viewState.LoadingCallback = () => LoadingTask().FireAndForget();
        return Task.CompletedTask;
    }

    private static void RunLoad(string name, Action load)
    {
        try
        {
            load();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{name} failed");
        }
    }
}
