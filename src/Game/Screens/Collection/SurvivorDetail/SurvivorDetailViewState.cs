/*
 * Holds everything the survivor detail page shows and carries its taps to the presenter. Values
 * travel from presenter to view through reactive properties, plain lists and nested states for the
 * tables and panels. Taps go the other way: the view calls an Invoke method through the interface,
 * which pushes into a private subject that the presenter observes. The state owns its properties,
 * subjects and nested states and releases them all in DisposeInternal.
 */
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Collection.SurvivorDetail;

/// <summary>The survivor detail page: the survivor, its stat tables and passives, the level and rank lines and both upgrade panels.</summary>
public sealed class SurvivorDetailViewState : AppViewState, ISurvivorDetailViewState
{
    /// <summary>
    /// One subject per button, visible outside only as an Observable. A subject keeps no past
    /// events, so a tap made before the presenter subscribes is lost.
    /// </summary>
    private readonly Subject<Unit> _onAwakenButtonClicked = new();
    private readonly Subject<Unit> _onLevelUpButtonClicked = new();
    private readonly Subject<Unit> _onRankUpButtonClicked = new();
    private readonly Subject<Unit> _onRoleButtonClicked = new();
    private readonly Subject<Unit> _onTightSkillPanelClicked = new();
    private readonly Subject<Unit> _onExtendSkillPanelClicked = new();
    private readonly Subject<Unit> _onTightenButtonClicked = new();
    private readonly Subject<Unit> _onExtendButtonClicked = new();
    private readonly Subject<Unit> _onBackgroundButtonClicked = new();
    private readonly Subject<Unit> _onReturnButtonClicked = new();
    private readonly Subject<Unit> _onHomeButtonClicked = new();
    private readonly Subject<Unit> _onExtendPassiveDetailButtonClicked = new();

    /// <summary>
    /// Like the other reactive properties here, it hands its current value to a new subscriber and
    /// stays quiet when set to an equal value. A refill that reads the same gold again therefore
    /// causes no update.
    /// </summary>
    public ReactiveProperty<int> UserGold { get; } = new();

    public ReactiveProperty<int> UserExperience { get; } = new();

    /// <summary>
    /// Read once by the view to light the stars, so it must be set before the view initializes.
    /// </summary>
    public ReactiveProperty<int> Rarity { get; } = new();

    public ReactiveProperty<string?> SurvivorName { get; } = new();

    public ReactiveProperty<int> SurvivorEvolveStep { get; } = new();

    public ReactiveProperty<string?> SpecialSkillTitle { get; } = new();

    public ReactiveProperty<string?> SpecialSkillLevel { get; } = new();

    public ReactiveProperty<string?> SpecialSkillDescription { get; } = new();

    /// <summary>
    /// True while the large skill panel covers the short table and its extend button.
    /// </summary>
    public ReactiveProperty<bool> IsExtendSkillInfo { get; } = new();

    public ReactiveProperty<bool> CanAwaken { get; } = new();

    public ReactiveProperty<bool> CanLevelUp { get; } = new();

    public ReactiveProperty<bool> IsChange { get; } = new();

    /// <summary>
    /// Stays null when the survivor's role has no row; the view then leaves the role image alone.
    /// </summary>
    public ReactiveProperty<string?> RoleResourceKey { get; } = new();

    public ReactiveProperty<string?> SpecialSkillResourceKey { get; } = new();

    public ReactiveProperty<string?> SkeletonResourceKey { get; } = new();

    public Observable<Unit> OnAwakenButtonClicked => _onAwakenButtonClicked;

    public Observable<Unit> OnLevelUpButtonClicked => _onLevelUpButtonClicked;

    public Observable<Unit> OnRankUpButtonClicked => _onRankUpButtonClicked;

    public Observable<Unit> OnRoleButtonClicked => _onRoleButtonClicked;

    public Observable<Unit> OnTightSkillPanelClicked => _onTightSkillPanelClicked;

    public Observable<Unit> OnExtendSkillPanelClicked => _onExtendSkillPanelClicked;

    public Observable<Unit> OnTightenButtonClicked => _onTightenButtonClicked;

    public Observable<Unit> OnExtendButtonClicked => _onExtendButtonClicked;

    public Observable<Unit> OnBackgroundButtonClicked => _onBackgroundButtonClicked;

    public Observable<Unit> OnReturnButtonClicked => _onReturnButtonClicked;

    public Observable<Unit> OnHomeButtonClicked => _onHomeButtonClicked;

    public List<string> GroupResourceKeys { get; } = new();

    /// <summary>
    /// Filled by the presenter with one entry per group slot, empty slots marked as disabled, and
    /// matched to the view's badges by index. It is a plain list, so entries added later are not
    /// noticed.
    /// </summary>
    public List<SurvivorGroupState> SurvivorGroupStates { get; } = new();

    /// <summary>
    /// Chooses between the short and the extended stat table. Taps on the tables and on the two
    /// buttons set it, and each refill of the stats puts it back to false.
    /// </summary>
    public ReactiveProperty<bool> IsExtendTable { get; } = new();

    public TightenStatTableViewState ShortTableViewState { get; } = new();

    public ExtendStatTableViewState ExtendTableViewState { get; } = new();

    public ReactiveProperty<string?> PassiveRank { get; } = new();

    /// <summary>
    /// Flipped by its own button and set to false by a tap on the backdrop.
    /// </summary>
    public ReactiveProperty<bool> IsExtendPassiveDetail { get; } = new();

    public Observable<Unit> OnExtendPassiveDetailButtonClicked => _onExtendPassiveDetailButtonClicked;

    /// <summary>
    /// The view creates one item per entry during initialization, so the list has to be complete by
    /// then.
    /// </summary>
    public List<UniquePassiveDetailViewState> UniquePassiveStates { get; } = new();

    /// <summary>
    /// Level and limit as one finished text, rewritten by both upgrades because a new rank can
    /// change the limit.
    /// </summary>
    public ReactiveProperty<string?> SurvivorLevel { get; } = new();

    /// <summary>
    /// Created with the page rather than on opening; its IsOn flag shows or hides the panel.
    /// </summary>
    public SurvivorLevelUpViewState SurvivorLevelUpViewState { get; } = new();

    public ReactiveProperty<string?> SurvivorRank { get; } = new();

    public SurvivorRankUpViewState SurvivorRankUpViewState { get; } = new();

    /// <summary>
    /// Implemented explicitly, as are the other Invoke methods, so that code holding the class type
    /// sees only the observables and raising a tap takes the interface.
    /// </summary>
    void ISurvivorDetailViewState.InvokeAwakenButtonClicked() => _onAwakenButtonClicked.OnNext(Unit.Default);

    void ISurvivorDetailViewState.InvokeLevelUpButtonClicked() => _onLevelUpButtonClicked.OnNext(Unit.Default);

    void ISurvivorDetailViewState.InvokeRankUpButtonClicked() => _onRankUpButtonClicked.OnNext(Unit.Default);

    void ISurvivorDetailViewState.InvokeRoleButtonClicked() => _onRoleButtonClicked.OnNext(Unit.Default);

    void ISurvivorDetailViewState.InvokeTightSkillPanelClicked() => _onTightSkillPanelClicked.OnNext(Unit.Default);

    void ISurvivorDetailViewState.InvokeExtendSkillPanelClicked() => _onExtendSkillPanelClicked.OnNext(Unit.Default);

    void ISurvivorDetailViewState.InvokeTightenButtonClicked() => _onTightenButtonClicked.OnNext(Unit.Default);

    void ISurvivorDetailViewState.InvokeExtendButtonClicked() => _onExtendButtonClicked.OnNext(Unit.Default);

    void ISurvivorDetailViewState.InvokeExtendPassiveDetailButtonClicked() => _onExtendPassiveDetailButtonClicked.OnNext(Unit.Default);

    void ISurvivorDetailViewState.InvokeBackgroundButtonClicked() => _onBackgroundButtonClicked.OnNext(Unit.Default);

    void ISurvivorDetailViewState.InvokeReturnButtonClicked() => _onReturnButtonClicked.OnNext(Unit.Default);

    void ISurvivorDetailViewState.InvokeHomeButtonClicked() => _onHomeButtonClicked.OnNext(Unit.Default);

    /// <summary>
    /// The array is written out by hand, so a new property, subject or nested state has to be added
    /// to it or it will not be disposed.
    /// </summary>
    protected override void DisposeInternal()
    {
        foreach (var property in new IDisposable[]
        {
            UserGold, UserExperience, Rarity, SurvivorName, SurvivorEvolveStep, SpecialSkillTitle, SpecialSkillLevel, SpecialSkillDescription,
            IsExtendSkillInfo, CanAwaken, CanLevelUp, IsChange, RoleResourceKey, SpecialSkillResourceKey, SkeletonResourceKey, IsExtendTable,
            PassiveRank, IsExtendPassiveDetail, SurvivorLevel, SurvivorRank,
            _onAwakenButtonClicked, _onLevelUpButtonClicked, _onRankUpButtonClicked, _onRoleButtonClicked, _onTightSkillPanelClicked,
            _onExtendSkillPanelClicked, _onTightenButtonClicked, _onExtendButtonClicked, _onBackgroundButtonClicked, _onReturnButtonClicked,
            _onHomeButtonClicked, _onExtendPassiveDetailButtonClicked,
            ShortTableViewState, ExtendTableViewState, SurvivorLevelUpViewState, SurvivorRankUpViewState,
        })
        {
            property.Dispose();
        }
        // Group and passive entries are created while the page is filled and their number varies,
        // so they are disposed from their lists; empty lists are simply passed over.
        foreach (var group in SurvivorGroupStates)
        {
            group.Dispose();
        }
        foreach (var entry in UniquePassiveStates)
        {
            entry.Dispose();
        }
    }
}
