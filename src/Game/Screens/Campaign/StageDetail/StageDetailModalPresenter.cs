/*
 * Fills the state of a stage's detail modal from the stage table and the player's save, then
 * answers its two buttons. ViewDidLoad keeps the state, writes the stage and its opening
 * difficulty, and runs both setup methods for difficulties 1 to 3. After that the view changes
 * SelectedDifficulty as tabs are tapped, and Start reads it back. Difficulties count from 1 here,
 * while tab and list indexes count from 0.
 */
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using R3;

namespace LastBasement.Game.Screens.Campaign.StageDetail;

/// <summary>Fills the three difficulty tabs of one stage; start plays the chosen difficulty, return closes.</summary>
public sealed class StageDetailModalPresenter : ModalPresenterBase<StageDetailModal, StageDetailModalView, StageDetailModalViewState>
{
    private const int Chapter = 1;

    private readonly int _stageId;
    private readonly int _difficulty;
    /// <summary>
    /// Set at the start of ViewDidLoad; SetupCost and Start read it, so neither may run before
    /// that.
    /// </summary>
    private StageDetailModalViewState _viewState = null!;
    private IDisposable? _startButtonSubscription;

    public StageDetailModalPresenter(StageDetailModal view, ITransitionService transitionService, int stageId, int difficulty)
        : base(view, transitionService)
    {
        _stageId = stageId;
        _difficulty = difficulty;
    }

    protected override Task ViewDidLoad(StageDetailModal view, StageDetailModalViewState viewState)
    {
        _viewState = viewState;
        viewState.StageId.Value = _stageId;
        viewState.Difficulty.Value = _difficulty;
        viewState.SelectedDifficulty.Value = _difficulty;
        for (var d = 1; d <= 3; d++)
        {
            SetupStageInfoView(viewState.StageInfo(d - 1), d);
            // Cost is only appended to, so the rising loop is what puts difficulty d at index d -
            // 1, where the view looks it up.
            SetupCost(d);
        }
        viewState.ReturnButtonClicked.Subscribe(this,
            static (_, p) => p.TransitionService.PopCommandExecuted(null, Enums.PageContainer.Main, Enums.ModalContainer.StageSelect)).AddTo(this);
        // Replaced rather than collected: it ends with the state's disposed stream.
        _startButtonSubscription?.Dispose();
        _startButtonSubscription = viewState.StartButtonClicked.Subscribe(this, static (_, p) => p.Start());
        return Task.CompletedTask;
    }

    private void SetupStageInfoView(StageInfoViewState info, int difficulty)
    {
        // Without a row the three texts become empty, while the unlock flag comes from the save
        // and is set either way.
        var row = QuestStageMaster.Instance.GetByStageId(_stageId, difficulty);
        info.StageTitle = Localized(row?.title);
        info.StageDescription = Localized(row?.description);
        info.MissionTarget = Localized(row?.target);
        info.IsUnlocked = UserQuestStage.Instance.IsUnlocked(_stageId, difficulty, Chapter);
    }

    /// <summary>
    /// A difficulty without a row costs 0, which keeps the later entries at their right index.
    /// </summary>
    private void SetupCost(int difficulty) =>
        _viewState.Cost.Add(new ReactiveProperty<int>(QuestStageMaster.Instance.GetByStageId(_stageId, difficulty)?.cost ?? 0));

    private void Start()
    {
        // The stage modals are popped before the battle page opens; the difficulty is the tab last
        // chosen, not the one the modal was opened with.
        TransitionService.PopAllModal(Enums.PageContainer.Main, Enums.ModalContainer.StageSelect);
        TransitionService.OpenBattleLoadingPage(_stageId, _viewState.SelectedDifficulty.Value);
    }

    private static string Localized(string? key) => key is null ? "" : Constant.Localized.KeyToLog(key);
}
