/*
 * Fills the seven day cards from the saved login day and the reward table, and keeps the countdown
 * text current. ViewDidLoad stores the view state, subscribes to both buttons, starts the
 * countdown and then builds the cards. The return button closes one step, while a tap elsewhere
 * goes back to the home page. Everything shown passes through the view state; the presenter does
 * not touch a widget.
 */
using System.Globalization;
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Shop.ShopWidgets;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using R3;

namespace LastBasement.Game.Screens.Shop.NewCommander;

/// <summary>
/// Grants nothing: the home page grants the day before it opens this page. The cards are built once and do not
/// follow the midnight reset while the page is open.
/// </summary>
public sealed class NewCommanderPagePresenter : PagePresenterBase<NewCommanderPage, NewCommanderPageView, NewCommanderPageViewState>
{
    /// <summary>
    /// The layout uses this as well, for the number of cards and the number of the large one, so
    /// both sides change together.
    /// </summary>
    public const int Days = 7;
    public const string DayKey = "day";
    public const string NextRewardKey = "next_reward_in";
    /// <summary>
    /// A first reward of this type gets no item icon; its model id supplies the rig.
    /// </summary>
    private const int SurvivorRewardType = 2;

    private NewCommanderPageViewState _viewState = null!;
    private CountdownSubscription? _countdown;

    public NewCommanderPagePresenter(NewCommanderPage view, ITransitionService transitionService)
        : base(view, transitionService)
    {
    }

    /// <summary>
    /// Called by the countdown with the time it runs towards. When Format returns null, the last
    /// text stays on screen.
    /// </summary>
    public void UpdateTime(DateTime targetDate)
    {
        if (CountdownText.Format(NextRewardKey, targetDate) is { } text)
        {
            _viewState.ResetOnText.Value = text;
        }
    }

    protected override Task ViewDidLoad(NewCommanderPage view, NewCommanderPageViewState viewState)
    {
        // UpdateTime writes to this field, so it is set before the countdown is created.
        _viewState = viewState;
        _viewState.OnReturnButtonClicked
            .Subscribe(_ => TransitionService.PopCommandExecuted(null, Enums.PageContainer.Main, Enums.ModalContainer.Main))
            .AddTo(this);
        _viewState.OnTaptoContinueButtonClicked
            .Subscribe(_ => TransitionService.PopToHomePage(Enums.PageContainer.Main, Enums.ModalContainer.Main))
            .AddTo(this);
        _countdown = new CountdownSubscription(UpdateTime);
        _countdown.AddTo(this);
        BuildCards();
        return Task.CompletedTask;
    }

    protected override Task ViewWillDestroy(NewCommanderPage view, NewCommanderPageViewState viewState)
    {
        // The countdown is also registered through AddTo, so its Dispose has to accept a second
        // call.
        _countdown?.Dispose();
        return Task.CompletedTask;
    }

    /// <summary>
    /// Adds one state per day, in order. With loginDay 3, days 1 to 3 are claimed and day 4 glows;
    /// with 0 only day 1 glows, and with 7 all are claimed and none glows.
    /// </summary>
    private void BuildCards()
    {
        var loginDay = UserNewCommander.Instance.commanderData.loginDay;
        for (var day = 1; day <= Days; day++)
        {
            var card = new NewCommanderItemViewState();
            card.DayText.Value = StringUtility.FormatString(Constant.Localized.KeyToLog(DayKey), [day]);
            card.HasClaimed.Value = loginDay >= day;
            card.HasGlow.Value = day == loginDay + 1;
            // Added before the rewards are looked up, so a day without rows still takes its place
            // and later days keep their index.
            _viewState.NewCommanderItemViewStates.Add(card);

            var rows = NewCommanderMaster.Instance.GetRewardsByDay(day);
            if (rows.Length == 0)
            {
                Log.Warning("New commander day {0} has no rewards", day);
                continue;
            }
            var first = rows[0];
            // An item id of -1 means there is no item to picture.
            if (first.itemId != -1 && first.rewardType != SurvivorRewardType)
            {
                card.RewardImageIconKey.Value = Constant.Textures.GetItemModel(first.itemId);
            }
            card.RewardValueText.Value = first.rewardAmount.ToString(CultureInfo.InvariantCulture);
            if (first.modelId != -1)
            {
                card.SkeletonResourceKey.Value = Constant.Textures.GetUnitSkeleton(first.modelId);
            }
            // Only day 7 has widgets for a second reward. On other days the rows after the first
            // are not shown, nor is a third row on day 7.
            if (day == Days && rows.Length > 1)
            {
                var second = rows[1];
                if (second.itemId != -1)
                {
                    card.RewardImageIconKey1.Value = Constant.Textures.GetItemModel(second.itemId);
                }
                card.RewardValueText1.Value = second.rewardAmount.ToString(CultureInfo.InvariantCulture);
            }
        }
    }
}
