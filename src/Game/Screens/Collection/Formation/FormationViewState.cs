/*
 * Gathers everything the formation page displays and owns the child states in its four lists.
 * Button clicks come in through the explicit interface methods and go out as observables. The
 * lists are plain, so adding to them notifies nobody: the view has to copy cards or badges again
 * to show a change. Disposing the page state also disposes each child still in the lists.
 */
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Collection.Formation;

/// <summary>The formation page: the card collection, the five slots, the group badges and the loadout strip.</summary>
public sealed class FormationViewState : AppViewState, IFormationViewState
{
    /// <summary>
    /// Matches the five positions that FormationSlots.Survivors returns; LoadoutCount likewise
    /// matches its three loadout pairs.
    /// </summary>
    public const int SlotCount = 5;
    public const int LoadoutCount = 3;

    private readonly Subject<Unit> _onReturnButtonClicked = new();
    private readonly Subject<Unit> _onHomeButtonClicked = new();
    private readonly Subject<Unit> _onChangeLoadoutButtonClicked = new();

    public Observable<Unit> OnReturnButtonClicked => _onReturnButtonClicked;

    public Observable<Unit> OnHomeButtonClicked => _onHomeButtonClicked;

    public Observable<Unit> OnChangeLoadoutButtonClicked => _onChangeLoadoutButtonClicked;

    public List<FormationCardViewState> FormationCardStates { get; } = new();

    public List<FormationUnitPreviewViewState> FormationUnitPreviewStates { get; } = new();

    public List<FormationGroupViewState> FormationGroupViewStates { get; } = new();

    public List<FormationLoadoutItemViewState> FormationLoadoutStates { get; } = new();

    /// <summary>
    /// Starts at -1, as does the position below, a value no list index can take.
    /// </summary>
    public ReactiveProperty<int> DraggingSurvivorId { get; } = new(-1);

    public ReactiveProperty<int> DraggingPreviewPositon { get; } = new(-1);

    /// <summary>Empties the slot last lifted; the argument is not read.</summary>
    public Action<int>? OnPreviewRemoveCallback { get; set; }

    void IFormationViewState.InvokeReturnButtonClicked() => _onReturnButtonClicked.OnNext(Unit.Default);

    void IFormationViewState.InvokeHomeButtonClicked() => _onHomeButtonClicked.OnNext(Unit.Default);

    void IFormationViewState.InvokeChangeLoadoutButtonClicked() => _onChangeLoadoutButtonClicked.OnNext(Unit.Default);

    protected override void DisposeInternal()
    {
        _onReturnButtonClicked.Dispose();
        _onHomeButtonClicked.Dispose();
        _onChangeLoadoutButtonClicked.Dispose();
        DraggingSurvivorId.Dispose();
        DraggingPreviewPositon.Dispose();
        // The cast gives the first list the common base as its element type; the other lists then
        // join it through the covariance of IEnumerable. A child removed from its list earlier is
        // not reached here.
        foreach (var state in FormationCardStates.Cast<AppViewState>().Concat(FormationUnitPreviewStates).Concat(FormationGroupViewStates).Concat(FormationLoadoutStates))
        {
            state.Dispose();
        }
    }
}
