/*
 * Holds what the loadout detail page shows and relays its taps. Texts, numbers and the selected
 * loadout sit in reactive properties that others write and observe, while the two upgrade panels
 * are nested states created together with the page. A tap enters through an
 * ILoadoutDetailViewState method, goes out of a private subject and reaches whoever subscribed to
 * the matching observable. The state reacts to no tap itself, and disposing it ends the
 * properties, subjects, panels and cards together.
 */
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Screens.Collection.Common;
using R3;

namespace LastBasement.Game.Screens.Collection.LoadoutDetail;

/// <summary>The loadout detail page: the selected loadout, the list, the resources and both upgrade panels.</summary>
public sealed class LoadoutDetailViewState : AppViewState, ILoadoutDetailViewState, ILoadoutDetailTexts
{
    private readonly Subject<Unit> _onSlideoutButtonClicked = new();
    private readonly Subject<Unit> _onReturnButtonClicked = new();
    private readonly Subject<Unit> _onHomeButtonClicked = new();
    private readonly Subject<Unit> _onFormationButtonClicked = new();
    private readonly Subject<Unit> _onLevelUpButtonClicked = new();
    private readonly Subject<Unit> _onAscendButtonClicked = new();

    public ReactiveProperty<string?> Name { get; } = new();

    public ReactiveProperty<string?> Cost { get; } = new();

    public ReactiveProperty<string?> Cooldown { get; } = new();

    public ReactiveProperty<string?> Mechanic { get; } = new();

    public ReactiveProperty<string?> Result { get; } = new();

    public ReactiveProperty<string?> LoadoutResourceKey { get; } = new();

    public ReactiveProperty<int> SelectingLoadout { get; } = new();

    /// <summary>
    /// A plain list, so adding a card notifies nobody; the cards in it at disposal are disposed
    /// with the page.
    /// </summary>
    public List<LoadoutDetailCardViewState> LoadoutCardList { get; } = new();

    public ReactiveProperty<int> UserGold { get; } = new();

    public ReactiveProperty<int> UserExperience { get; } = new();

    public ReactiveProperty<string?> LoadoutLevel { get; } = new();

    public ReactiveProperty<string?> AscendStage { get; } = new();

    public LoadoutLevelUpViewState LoadoutLevelUpViewState { get; } = new();

    public LoadoutAscendViewState LoadoutAscendViewState { get; } = new();

    public Observable<Unit> OnSlideoutButtonClicked => _onSlideoutButtonClicked;

    public Observable<Unit> OnReturnButtonClicked => _onReturnButtonClicked;

    public Observable<Unit> OnHomeButtonClicked => _onHomeButtonClicked;

    public Observable<Unit> OnFormationButtonClicked => _onFormationButtonClicked;

    public Observable<Unit> OnLevelUpButtonClicked => _onLevelUpButtonClicked;

    public Observable<Unit> OnAscendButtonClicked => _onAscendButtonClicked;

    /// <summary>
    /// Implemented explicitly, so raising a tap takes a reference typed as the interface, while
    /// code holding the class sees just the observable.
    /// </summary>
    void ILoadoutDetailViewState.InvokeSlideoutButtonClicked() => _onSlideoutButtonClicked.OnNext(Unit.Default);

    void ILoadoutDetailViewState.InvokeReturnButtonClicked() => _onReturnButtonClicked.OnNext(Unit.Default);

    void ILoadoutDetailViewState.InvokeHomeButtonClicked() => _onHomeButtonClicked.OnNext(Unit.Default);

    void ILoadoutDetailViewState.InvokeFormationButtonClicked() => _onFormationButtonClicked.OnNext(Unit.Default);

    void ILoadoutDetailViewState.InvokeLevelUpClicked() => _onLevelUpButtonClicked.OnNext(Unit.Default);

    void ILoadoutDetailViewState.InvokeAscendClicked() => _onAscendButtonClicked.OnNext(Unit.Default);

    protected override void DisposeInternal()
    {
        // A new reactive property, subject or nested state has to be added to this array, because
        // the class disposes these members nowhere else.
        foreach (var item in new IDisposable[]
        {
            Name, Cost, Cooldown, Mechanic, Result, LoadoutResourceKey, SelectingLoadout, UserGold, UserExperience, LoadoutLevel, AscendStage,
            LoadoutLevelUpViewState, LoadoutAscendViewState, _onSlideoutButtonClicked, _onReturnButtonClicked, _onHomeButtonClicked,
            _onFormationButtonClicked, _onLevelUpButtonClicked, _onAscendButtonClicked,
        })
        {
            item.Dispose();
        }
        // The cards are handled apart from the array because their number is known only at run
        // time; an empty list simply skips the loop.
        foreach (var card in LoadoutCardList)
        {
            card.Dispose();
        }
    }
}
