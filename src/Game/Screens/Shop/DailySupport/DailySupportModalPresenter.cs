/*
 * Runs the daily ad ladder, where the saved watch count says which step is open. ViewDidLoad
 * starts a new day if needed, starts the countdown and creates one item state per stage. A watch
 * click goes through WatchAds to the ad service, and the reward callback enters WatchSuccess,
 * which grants, saves and refills the same item states. Fill turns the count into claimable,
 * locked or claimed for both the first build and each refresh.
 */
using System.Globalization;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Data.Tables.Rows;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Sdk.Ads;
using LastBasement.Game.Core.Sdk.Analytics;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Shop.ShopWidgets;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using R3;

namespace LastBasement.Game.Screens.Shop.DailySupport;

/// <summary>
/// Only the step the count stands on can be watched: the test runs before the ad and again when its reward
/// arrives, so a claimed or locked step never grants and a late reward never skips a step.
/// </summary>
public sealed class DailySupportModalPresenter : ModalPresenterBase<DailySupportModal, DailySupportModalView, DailySupportModalViewState>
{
    public const string ResetOnKey = "reset_on";

    private readonly Action? _callback;
    private DailySupportModalViewState _viewState = null!;
    /// <summary>
    /// Set in ViewDidLoad, so it is still null if the view is destroyed before that.
    /// </summary>
    private CountdownSubscription? _countdown;

    public DailySupportModalPresenter(DailySupportModal view, ITransitionService transitionService, Action? callback)
        : base(view, transitionService) => _callback = callback;

    /// <summary>
    /// Adds entries and subscriptions without clearing old ones, so it must run once per view
    /// state; later updates go through ReInitilizeDailySupportItemView.
    /// </summary>
    public void InitilizeDailySupportItemView()
    {
        var count = UserDailySupport.Instance.NumberWatch;
        int? lastStage = null;
        foreach (var row in DailySupportMaster.Instance.GetAllData())
        {
            // Compares with the previous row only, so rows of one stage must stand together: 0, 0,
            // 1 gives two entries, but 0, 1, 0 would give three. The first row of a stage supplies
            // the picture and amount shown.
            if (row.stage == lastStage)
            {
                continue;
            }
            lastStage = row.stage;
            var entry = new DailySupportItemViewState();
            Fill(entry, row, count);
            var stage = row.stage;
            entry.OnWatchButtonClicked.Subscribe(_ => WatchAds(stage)).AddTo(this);
            _viewState.dailySupportItemViewStates.Add(entry);
        }
    }

    /// <summary>
    /// Rewrites the existing entries in place, because the tiles are bound to those objects and the
    /// click subscriptions hang on them.
    /// </summary>
    public void ReInitilizeDailySupportItemView()
    {
        var count = UserDailySupport.Instance.NumberWatch;
        int? lastStage = null;
        var entries = _viewState.dailySupportItemViewStates;
        foreach (var row in DailySupportMaster.Instance.GetAllData())
        {
            if (row.stage == lastStage)
            {
                continue;
            }
            lastStage = row.stage;
            // The stage number serves as the list index, so stages have to run from 0 without
            // gaps. A stage outside the list is skipped, which also makes a call before the
            // entries exist do nothing.
            if (row.stage >= 0 && row.stage < entries.Count)
            {
                Fill(entries[row.stage], row, count);
            }
        }
    }

    public void WatchAds(int stage)
    {
        if (stage != UserDailySupport.Instance.NumberWatch)
        {
            return;
        }
        // The stage is captured now and handed back with the reward, so WatchSuccess can compare
        // it with the count at that later moment. Without an ads manager the tap does nothing.
        AdsManager.Instance?.ShowRewarded(() => WatchSuccess(stage), "", null);
    }

    /// <summary>The step the count stands on now.</summary>
    public void WatchSuccess() => WatchSuccess(UserDailySupport.Instance.NumberWatch);

    /// <summary>Grants every row of the step; once the modal is gone only the data changes.</summary>
    public void WatchSuccess(int stage)
    {
        if (stage != UserDailySupport.Instance.NumberWatch)
        {
            return;
        }
        var granted = new OrderedDictionary<int, int>();
        foreach (var row in DailySupportMaster.Instance.GetRewardsByStage(stage))
        {
            UserUtility.AddItem(row.itemId, row.rewardAmount, false);
            // Adds up rows of the same item for the receive dialog: 10 and 5 of one item show as
            // 15.
            granted[row.itemId] = granted.GetValueOrDefault(row.itemId) + row.rewardAmount;
        }
        // Comes after the grants and before the save, so items and count are stored together; the
        // refresh further down reads the new count.
        UserDailySupport.Instance.ChangeNumberWatch(false);
        DataManager.Instance!.SaveAllUserData();
        HandleAnalytics.Instance?.LogSupportWatched(stage);
        if (IsDisposed)
        {
            return;
        }
        TransitionService.OpenItemReceiveModal(granted);
        ReInitilizeDailySupportItemView();
    }

    public void UpdateTime(DateTime targetDate)
    {
        // A null result keeps the text shown last.
        if (CountdownText.Format(ResetOnKey, targetDate) is { } text)
        {
            _viewState.ResetOnText.Value = text;
        }
    }

    /// <summary>Midnight with the modal open: a new day stamped and saved, and a fresh ladder.</summary>
    public void ResetTime()
    {
        UserDailySupport.Instance.NewDay();
        ReInitilizeDailySupportItemView();
    }

    protected override Task ViewDidLoad(DailySupportModal view, DailySupportModalViewState viewState)
    {
        // Set before the countdown and the item setup, since both write to it.
        _viewState = viewState;
        // Past midnight with the modal closed nothing reset the count; the new day starts here.
        UserDailySupport.Instance.IsNewDay();
        _viewState.CloseButtonCliked.Subscribe(_ => Close()).AddTo(this);
        _countdown = new CountdownSubscription(UpdateTime, ResetTime);
        _countdown.AddTo(this);
        InitilizeDailySupportItemView();
        return Task.CompletedTask;
    }

    protected override Task ViewWillDestroy(DailySupportModal view, DailySupportModalViewState viewState)
    {
        // The countdown is also tied to the presenter through AddTo, so its Dispose has to
        // tolerate a second call.
        _countdown?.Dispose();
        return Task.CompletedTask;
    }

    private static void Fill(DailySupportItemViewState entry, DailySupportMasterData row, int count)
    {
        entry.RewardImageKey.Value = Constant.Textures.GetItemModel(row.itemId);
        entry.RewardAmountText.Value = row.rewardAmount.ToString(CultureInfo.InvariantCulture);
        // With a count of 2, stage 1 reads 2/1 and is claimed, stage 2 reads 2/2 and is claimable,
        // and stage 3 reads 2/3 and is locked.
        entry.LimitText.Value = string.Create(CultureInfo.InvariantCulture, $"{count}/{row.stage}");
        entry.HasGoClaim.Value = count == row.stage;
        entry.HasGoLimit.Value = count < row.stage;
        entry.HasGoClaimed.Value = count > row.stage;
    }

    private void Close()
    {
        // The pop is requested first, then the opener is told; in this presenter closing is the
        // only place that invokes the callback.
        TransitionService.PopCommandExecuted(null, Enums.PageContainer.Main, Enums.ModalContainer.Main);
        _callback?.Invoke();
    }
}
