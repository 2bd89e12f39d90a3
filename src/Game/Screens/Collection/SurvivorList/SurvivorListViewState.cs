/*
 * Carries the list's data to the view and its taps back out. Values in a ReactiveProperty can be
 * observed, while the two lists are plain and announce nothing: after a change to SurvivorCardList
 * the view's ReloadDisplay has to be called, and SurvivorGroupStates is read when the view
 * refreshes for the selected id. A tap enters through an explicitly implemented
 * ISurvivorListViewState method, passes a private subject and leaves through the matching
 * observable. DisposeInternal ends all of this, the entries of both lists included.
 */
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Collection.SurvivorList;

/// <summary>The survivor list: the info panel of the selected survivor and the card grid.</summary>
public sealed class SurvivorListViewState : AppViewState, ISurvivorListViewState
{
    private readonly Subject<Unit> _onGroupButtonClicked = new();
    private readonly Subject<Unit> _onRoleButtonClicked = new();
    private readonly Subject<Unit> _onReturnButtonClicked = new();
    private readonly Subject<Unit> _onHomeButtonClicked = new();
    private readonly Subject<Unit> _onShopButtonClicked = new();
    private readonly Subject<Unit> _onCharacterDetailClicked = new();
    private readonly Subject<Unit> _onFormationClicked = new();
    private readonly Subject<Unit> _onSortClicked = new();

    public ReactiveProperty<int> Rarity { get; } = new();

    public ReactiveProperty<string?> SurvivorName { get; } = new();

    public ReactiveProperty<string?> RoleResourceKey { get; } = new();

    public ReactiveProperty<string?> SkillResourceKey { get; } = new();

    public ReactiveProperty<string?> SkillName { get; } = new();

    public ReactiveProperty<string?> SkillLevel { get; } = new();

    /// <summary>
    /// Matched to the view's badges by position, so an entry's index decides where it appears.
    /// </summary>
    public List<SurvivorGroupState> SurvivorGroupStates { get; } = new();

    public ReactiveProperty<float> PreparedTime { get; } = new();

    public ReactiveProperty<int> Energy { get; } = new();

    public ReactiveProperty<float> Health { get; } = new();

    public ReactiveProperty<string?> DamageType { get; } = new();

    public ReactiveProperty<float> Damage { get; } = new();

    public ReactiveProperty<int> MoveSpeed { get; } = new();

    public ReactiveProperty<float> AttackSpeed { get; } = new();

    public ReactiveProperty<string?> SurvivorLevel { get; } = new();

    /// <summary>
    /// Set this after the group, role and skeleton values, because the view reads those when its
    /// binding to this id runs. It starts at -1, so even id 0 counts as a change; a
    /// ReactiveProperty publishes nothing when set to the value it already holds.
    /// </summary>
    public ReactiveProperty<int> SelectedSurvivorId { get; } = new(-1);

    public ReactiveProperty<string?> SkeletonResourceKey { get; } = new();

    /// <summary>
    /// The view creates the cards in list order, so sorting the grid means reordering this list.
    /// </summary>
    public List<SurvivorCardViewState> SurvivorCardList { get; } = new();

    /// <summary>
    /// The subjects are exposed as Observable, which lets subscribers listen but offers them no
    /// OnNext.
    /// </summary>
    public Observable<Unit> OnGroupButtonClicked => _onGroupButtonClicked;

    public Observable<Unit> OnRoleButtonClicked => _onRoleButtonClicked;

    public Observable<Unit> OnReturnButtonClicked => _onReturnButtonClicked;

    public Observable<Unit> OnHomeButtonClicked => _onHomeButtonClicked;

    public Observable<Unit> OnShopButtonClicked => _onShopButtonClicked;

    public Observable<Unit> OnCharacterDetailClicked => _onCharacterDetailClicked;

    public Observable<Unit> OnFormationClicked => _onFormationClicked;

    public Observable<Unit> OnSortClicked => _onSortClicked;

    void ISurvivorListViewState.InvokeGroupButtonClicked() => _onGroupButtonClicked.OnNext(Unit.Default);

    void ISurvivorListViewState.InvokeRoleButtonClicked() => _onRoleButtonClicked.OnNext(Unit.Default);

    void ISurvivorListViewState.InvokeReturnButtonClicked() => _onReturnButtonClicked.OnNext(Unit.Default);

    void ISurvivorListViewState.InvokeHomeButtonClicked() => _onHomeButtonClicked.OnNext(Unit.Default);

    void ISurvivorListViewState.InvokeShopButtonClicked() => _onShopButtonClicked.OnNext(Unit.Default);

    /// <summary>
    /// The names differ here: this call comes out at OnCharacterDetailClicked.
    /// </summary>
    void ISurvivorListViewState.InvokeSurvivorDetailClicked() => _onCharacterDetailClicked.OnNext(Unit.Default);

    void ISurvivorListViewState.InvokeFormationButtonClicked() => _onFormationClicked.OnNext(Unit.Default);

    void ISurvivorListViewState.InvokeSortButtonClicked() => _onSortClicked.OnNext(Unit.Default);

    protected override void DisposeInternal()
    {
        Rarity.Dispose();
        SurvivorName.Dispose();
        RoleResourceKey.Dispose();
        SkillResourceKey.Dispose();
        SkillName.Dispose();
        SkillLevel.Dispose();
        PreparedTime.Dispose();
        Energy.Dispose();
        Health.Dispose();
        DamageType.Dispose();
        Damage.Dispose();
        MoveSpeed.Dispose();
        AttackSpeed.Dispose();
        SurvivorLevel.Dispose();
        SelectedSurvivorId.Dispose();
        SkeletonResourceKey.Dispose();
        // Disposing an R3 subject also completes it, so subscriptions to the clicks end here.
        _onGroupButtonClicked.Dispose();
        _onRoleButtonClicked.Dispose();
        _onReturnButtonClicked.Dispose();
        _onHomeButtonClicked.Dispose();
        _onShopButtonClicked.Dispose();
        _onCharacterDetailClicked.Dispose();
        _onFormationClicked.Dispose();
        _onSortClicked.Dispose();
        // Reaches only the entries still in the lists. Code that takes a group or card out earlier
        // has to dispose it itself.
        foreach (var group in SurvivorGroupStates)
        {
            group.Dispose();
        }
        foreach (var card in SurvivorCardList)
        {
            card.Dispose();
        }
    }
}
