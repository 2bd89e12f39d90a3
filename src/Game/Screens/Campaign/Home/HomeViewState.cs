/*
 * Holds what the lobby shows and turns its clicks into observables. HomeView reads the child
 * states and properties, and calls the Invoke methods, each of which pushes one value through a
 * private subject to the matching On observable. Subscribers therefore react without knowing the
 * view. The state owns its child states, subjects and reactive properties, and DisposeInternal
 * releases them together.
 */
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets.Buttons;
using LastBasement.Game.Shell.Widgets.Header;
using R3;

namespace LastBasement.Game.Screens.Campaign.Home;

/// <summary>The lobby: the header, the current stage's plate over the door, the menu buttons and the formation's previews.</summary>
public sealed class HomeViewState : AppViewState, IHomeState
{
    /// <summary>
    /// Subjects keep no past values: a click raised before anyone subscribes is lost. They stay
    /// private so that only the Invoke methods can push into them.
    /// </summary>
    private readonly Subject<Unit> _onBackButtonClicked = new();
    private readonly Subject<Unit> _onCommunityButtonClicked = new();
    private readonly Subject<Unit> _onLoadoutButtonClicked = new();
    private readonly Subject<Unit> _onSubscriptionReceive = new();
    private readonly Subject<Unit> _onCommanderButtonClicked = new();
    private readonly Subject<Unit> _onDailySupportButtonClicked = new();

    public HeaderViewState Header { get; } = new();

    /// <summary>
    /// Null until set; HomeView shows null as an empty text.
    /// </summary>
    public ReactiveProperty<string?> StageProgress { get; } = new();

    /// <summary>
    /// Starts as false, which keeps the commander and daily support buttons hidden until it is set
    /// to true.
    /// </summary>
    public ReactiveProperty<bool> EnableButtonAfterTutLoadout { get; } = new();

    /// <summary>
    /// Not part of MenuButtons, so it is disposed on its own below.
    /// </summary>
    public HomeButtonViewState ReturnButton { get; } = new();

    public LockableButtonViewState LocationButton { get; } = new();

    public LockableButtonViewState ShopButton { get; } = new();

    public LockableButtonViewState GachaButton { get; } = new();

    public LockableButtonViewState UnitButton { get; } = new();

    public LockableButtonViewState GambleCardButton { get; } = new();

    public LockableButtonViewState BasementButton { get; } = new();

    public LockableButtonViewState ClanButton { get; } = new();

    public LockableButtonViewState QuestButton { get; } = new();

    public LockableButtonViewState StorageButton { get; } = new();

    public LockableButtonViewState ZompediaButton { get; } = new();

    public LockableButtonViewState MailButton { get; } = new();

    public LockableButtonViewState NewsButton { get; } = new();

    public CommonButtonViewState DoorButton { get; } = new();

    /// <summary>
    /// One entry per formation slot, in display order. HomeView reads the list when it initialises
    /// and again in ReloadFormation, so adding or removing entries has no visible effect until a
    /// reload.
    /// </summary>
    public List<UnitPreviewViewState> FormationPreview { get; } = [];

    public Observable<Unit> OnBackButtonClicked => _onBackButtonClicked;

    public Observable<Unit> OnCommunityButtonClicked => _onCommunityButtonClicked;

    public Observable<Unit> OnLoadoutButtonClicked => _onLoadoutButtonClicked;

    public Observable<Unit> OnSubscriptionReceive => _onSubscriptionReceive;

    public Observable<Unit> OnCommanderButtonClicked => _onCommanderButtonClicked;

    public Observable<Unit> OnDailySupportButtonClicked => _onDailySupportButtonClicked;

    /// <summary>The twelve menu buttons in their table order.</summary>
    public IReadOnlyList<LockableButtonViewState> MenuButtons =>
    [
        LocationButton, ShopButton, GachaButton, UnitButton, GambleCardButton, BasementButton,
        ClanButton, QuestButton, StorageButton, ZompediaButton, MailButton, NewsButton,
    ];

    public void InvokeBackButtonClicked() => _onBackButtonClicked.OnNext(Unit.Default);

    public void InvokeCommunityButtonClicked() => _onCommunityButtonClicked.OnNext(Unit.Default);

    public void InvokeCommanderButtonClicked() => _onCommanderButtonClicked.OnNext(Unit.Default);

    public void InvokeDailySupportButtonClicked() => _onDailySupportButtonClicked.OnNext(Unit.Default);

    public void InvokeLoadoutButtonClicked() => _onLoadoutButtonClicked.OnNext(Unit.Default);

    public void InvokeSubscriptionReceive() => _onSubscriptionReceive.OnNext(Unit.Default);

    protected override void DisposeInternal()
    {
        Header.Dispose();
        ReturnButton.Dispose();
        // The list is rebuilt on this read but holds the same button instances as the properties,
        // so disposing through it reaches all twelve. A new menu button left out of MenuButtons
        // would need its own Dispose call here.
        foreach (var button in MenuButtons)
        {
            button.Dispose();
        }
        DoorButton.Dispose();
        // Reaches only the previews in the list at this moment; code that removes an entry earlier
        // has to dispose it itself.
        FormationPreview.ForEach(p => p.Dispose());
        _onBackButtonClicked.Dispose();
        _onCommunityButtonClicked.Dispose();
        _onLoadoutButtonClicked.Dispose();
        _onSubscriptionReceive.Dispose();
        _onCommanderButtonClicked.Dispose();
        _onDailySupportButtonClicked.Dispose();
        StageProgress.Dispose();
        EnableButtonAfterTutLoadout.Dispose();
    }
}
