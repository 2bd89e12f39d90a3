using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;

namespace LastBasement.Game.Screens.Campaign.BattleLoading;

/// <summary>Opens the battle page for its stage and difficulty once it has entered; it reads no table or save.</summary>
public sealed class BattleLoadingPagePresenter : PagePresenterBase<BattleLoadingPage, BattleLoadingView, BattleLoadingViewState>
{
    private readonly int _stageId;
    private readonly int _difficulty;

    public BattleLoadingPagePresenter(BattleLoadingPage view, ITransitionService transitionService, int stageId, int difficulty)
        : base(view, transitionService)
    {
        _stageId = stageId;
        _difficulty = difficulty;
    }

    protected override void ViewDidPushEnter(BattleLoadingPage view, BattleLoadingViewState viewState) =>
        TransitionService.OpenBattlePage(_stageId, _difficulty);
}
