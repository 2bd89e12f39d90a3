/*
 * Runs the community dialog: each button opens its link and pays its crystals once. ViewDidLoad
 * ties the buttons to bonus ids by their position, fills in amounts and badges, and subscribes the
 * clicks. A click goes to OnBonusClicked, which checks the saved record and the reward table
 * before it changes any user data. The record's received flag is the state that both the badge and
 * the payment depend on.
 */
using System.Globalization;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Widgets.Buttons;
using R3;

namespace LastBasement.Game.Screens.Shop.Community;

public sealed class CommunityModalPresenter : ModalPresenterBase<CommunityModal, CommunityModalView, CommunityModalViewState>
{
    private readonly Action? _callback;
    private CommunityModalViewState _viewState = null!;

    public CommunityModalPresenter(CommunityModal view, ITransitionService transitionService, Action? callback)
        : base(view, transitionService) => _callback = callback;

    protected override Task ViewDidLoad(CommunityModal view, CommunityModalViewState viewState)
    {
        _viewState = viewState;
        for (var bonusId = 0; bonusId < _viewState.Buttons.Count; bonusId++)
        {
            // A copy per pass, because a for variable is shared by all lambdas: without it every
            // click would arrive with 3, the value after the loop.
            var id = bonusId;
            var button = _viewState.Buttons[id];
            button.OnClicked.Subscribe(_ => OnBonusClicked(button, id)).AddTo(this);
            // Without a table row the amount text is left unset; a row with amount 50 shows "+50".
            if (BonusStatusMaster.Instance.GetByBonusId(id) is { } row)
            {
                button.Amount.Value = "+" + row.amount.ToString(CultureInfo.InvariantCulture);
            }
            SetBonusBadge(button, id);
        }
        _viewState.ReturnButtonClicked
            .Subscribe(_ => TransitionService.PopCommandExecuted(null, Enums.PageContainer.Main, Enums.ModalContainer.Main))
            .AddTo(this);
        return Task.CompletedTask;
    }

    /// <summary>
    /// The badge is on only for a record that exists and is not yet received; a missing record
    /// counts as nothing to claim.
    /// </summary>
    private static void SetBonusBadge(BonusButtonViewState button, int bonusId) =>
        button.IsBonusActive.Value = UserBonusStatus.Instance.GetByBonusStatusId(bonusId) is { received: false };

    // The link opens on every tap; the crystals come with the first one only.
    private void OnBonusClicked(BonusButtonViewState button, int bonusId)
    {
        CommunityLinks.Open(bonusId);
        if (UserBonusStatus.Instance.GetByBonusStatusId(bonusId) is not { received: false } record)
        {
            return;
        }
        // Checked before the flag is set, so a bonus without a table row is not marked as
        // received.
        if (BonusStatusMaster.Instance.GetByBonusId(bonusId) is not { } row)
        {
            return;
        }
        // Flag and crystals change before the one save, so both are stored together. The badge is
        // read from the record again and therefore has to come after the flag.
        record.received = true;
        UserUtility.AddCrystal(row.amount);
        DataManager.Instance!.SaveAllUserData();
        SetBonusBadge(button, bonusId);
        // Tells the opener after the balance has changed and been saved, so it can read the new
        // value.
        _callback?.Invoke();
        TransitionService.OpenItemReceiveModal(new OrderedDictionary<int, int> { [Constant.CrystalId] = row.amount });
    }
}
